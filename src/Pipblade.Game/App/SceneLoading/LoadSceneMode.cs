namespace Pipblade.Game.App.SceneLoading;

public enum LoadSceneMode
{
    /// <summary>The new scene replaces everything that is not persistent.</summary>
    Single,
    Additive,
}
