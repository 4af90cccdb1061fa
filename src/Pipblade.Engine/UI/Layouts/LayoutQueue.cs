namespace Pipblade.Engine.UI.Layouts;

public static class LayoutQueue
{
    public static void Invalidate(Node? node) { }
}
