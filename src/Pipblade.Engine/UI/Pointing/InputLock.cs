namespace Pipblade.Engine.UI.Pointing;

/// <summary>
/// While enabled, nothing on or under its node is told of the pointer. The branch keeps its look and still shields
/// what lies behind it.
/// </summary>
public sealed class InputLock : Component
{
    public static bool Covers(Node? node)
    {
        for (; node is not null; node = node.Parent)
        {
            if (node.Get<InputLock>() is { Enabled: true })
                return true;
        }

        return false;
    }
}
