namespace Pipblade.Game.UI.Framework.Windows;

/// <summary>
/// Marks a window that is built once and kept: a close only switches it off, and its next opening shows the same
/// object. The window service builds one of each, hidden, when the first window of the game opens, so that none is built
/// at the moment it is wanted. Its <see cref="Window.DestroyOnClose"/> starts false.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ReusableAttribute : Attribute
{
    public static bool IsOn(Type windowType) => windowType.IsDefined(typeof(ReusableAttribute), inherit: true);
}
