namespace Pipblade.Engine.Scenes;

/// <summary>The steps of one frame, in the order in which they run.</summary>
public enum FramePhase
{
    /// <summary>The pointer and keys are read, and interface events go out.</summary>
    Input,

    /// <summary>Once for every fixed step that is due, after the components' fixed updates.</summary>
    Physics,

    /// <summary>Waiting tasks resume, before the components' updates.</summary>
    Update,

    /// <summary>Tweens and keyed animations advance, after the components' updates.</summary>
    Animation,

    /// <summary>After the components' late updates.</summary>
    LateUpdate,

    /// <summary>Interface layouts that changed are rebuilt. Runs again once destroyed objects are removed.</summary>
    Layout,

    /// <summary>The last step before destroyed objects are removed.</summary>
    EndOfFrame,
}
