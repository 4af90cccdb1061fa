namespace Pipblade.Engine.Physics;

internal static class Listeners
{
    /// <summary>Calls the node's running components of a kind. An exception in one is logged and the rest are still called.</summary>
    public static void Notify<T>(this Node node, Action<T> call)
    {
        for (var i = 0; i < node.Components.Count; i++)
        {
            try
            {
                if (node.Components[i] is T listener and Component { IsRunning: true })
                    call(listener);
            }
            catch (Exception error)
            {
                Log.Unhandled(error);
            }
        }
    }
}
