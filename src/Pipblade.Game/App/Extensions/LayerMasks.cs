namespace Pipblade.Game.App.Extensions;

/// <summary>Masks of the layers that nodes can be put on.</summary>
public static class LayerMasks
{
    public const int Default = 1 << 0;
    public const int Ui = 1 << 5;
}
