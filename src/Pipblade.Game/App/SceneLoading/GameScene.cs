namespace Pipblade.Game.App.SceneLoading;

/// <summary>The scene in which the game is played. It starts bare: cameras, dungeons and windows come from the sequences.</summary>
public static class GameScene
{
    public const string Name = "Game";

    [Template(SceneManagerService.TemplatePrefix + Name)]
    private static Node Build() => new(Name);
}
