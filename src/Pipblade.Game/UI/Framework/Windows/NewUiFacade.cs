namespace Pipblade.Game.UI.Framework.Windows;

/// <summary>Marks a variant of a screen that callers ask for by its direct base class.</summary>
public interface NewUiFacade;
