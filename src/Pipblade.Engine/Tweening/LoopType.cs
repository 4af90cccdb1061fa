namespace Pipblade.Engine.Tweening;

/// <summary>How one loop of a tween follows another.</summary>
public enum LoopType
{
    Restart,

    /// <summary>Every second loop runs backwards.</summary>
    Yoyo,

    /// <summary>Each loop goes on from where the last one ended.</summary>
    Incremental,
}
