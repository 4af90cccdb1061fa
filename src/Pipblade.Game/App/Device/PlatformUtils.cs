/*
 * Answers from the operating system's checks and the current Screen size.
 */
namespace Pipblade.Game.App.Device;

/// <summary>Questions about the device that the game runs on.</summary>
public static class PlatformUtils
{
    private const float ShortestPhoneAspect = 1.6f;

    public static bool IsAndroid() => OperatingSystem.IsAndroid();

    public static bool IsIos() => OperatingSystem.IsIOS();

    public static bool IsMobile() => IsAndroid() || IsIos();

    public static bool IsPortraitOrientation() => Screen.Size.Y >= Screen.Size.X;

    /// <summary>
    /// Height over width, so it presumes portrait: 2048 / 1536 is about 1.33 and passes.
    /// </summary>
    public static bool IsIpadResolution() => Screen.Size.Y / Screen.Size.X < ShortestPhoneAspect;
}
