namespace Pipblade.Game.App.Feedback;

/// <summary>How strong a haptic pulse is.</summary>
public enum HapticType
{
    None,
    VeryLight,
    Light,
    Medium,
    Strong,
    VeryStrong,
    Extreme,
}

/// <summary>How strong a screen shake is.</summary>
public enum ScreenShakeType
{
    None,
    VeryLight,
    Light,
    Medium,
    Strong,
    VeryStrong,
    Extreme,
}
