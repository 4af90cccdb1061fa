namespace Pipblade.Game.App.Sequences.Elements;

/// <summary>Makes an object from a template, or takes one from its pool.</summary>
public sealed class SpawnPrefabElement<T>(
    ITemplate<T> template,
    Node? parent = null,
    bool usePooling = false,
    Action<T>? onSpawned = null
) : InstantElement
    where T : Component
{
    protected override void Act()
    {
        var spawned = usePooling ? Service.Pools.Spawn(template, parent) : template.Instantiate(parent);
        onSpawned?.Invoke(spawned);
    }
}

/// <summary>Returns an object to its pool, or destroys one that has none.</summary>
public sealed class DespawnPrefabElement<T>(T objectToDespawn) : InstantElement
    where T : Component
{
    protected override void Act()
    {
        if (Service.Pools.IsSpawned(objectToDespawn))
            Service.Pools.Despawn(objectToDespawn);
        else
            objectToDespawn.Node.Destroy();
    }
}

/// <summary>Sets up the mode's dungeon, with its table and board, as the current one.</summary>
public sealed class SpawnDungeonModePrefabElement(BaseGameMode gameMode, Action<Dungeon>? onSpawned = null)
    : InstantElement
{
    protected override void Act()
    {
        // The largest setup of the game, which a full collection would otherwise stop now and then.
        CollectorCalm.OverSetup();
        var dungeon = gameMode.GetDungeonPrefab().Instantiate();
        Service.Level.SetCurrentDungeonInstance(dungeon);
        dungeon.Initialize(gameMode);
        onSpawned?.Invoke(dungeon);
    }
}

/// <summary>Destroys the current dungeon, if there is one.</summary>
public sealed class DespawnDungeonPrefabElement : InstantElement
{
    protected override void Act()
    {
        Service.Level.CurrentDungeon?.Node.Destroy();
    }
}
