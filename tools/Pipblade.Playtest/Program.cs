namespace Pipblade.Playtest;

internal static class Program
{
    private static int Main() => 1;
}
