/*
 * Runs the show of a random room and swaps in the real one. A tap reaches Enter, which queues the
 * flicker on a timeline; its last step, SpawnResolvedRoom, puts the current level's node in the
 * same place and hides this one. _spawnedRoomView links the two until Setup finds the row no
 * longer active, destroys the spawned node and brings this one back.
 */
namespace Pipblade.Game.UI.Battle.Map.Nodes;

/// <summary>A room that is not known until it is tapped. It flickers through emblems, then gives way to the real room's node.</summary>
public sealed class RandomRoomViewNew : DungeonRoomViewNew
{
    private const int RollsAmount = 50;
    /// <summary>
    /// Fifty rolls of 0.05 seconds make a show of 2.5 seconds.
    /// </summary>
    private const float BetweenRollsDelay = 0.05f;
    /// <summary>
    /// A click sounds on steps 0, 3 and so on to 48, its pitch rising from 1 to 1.96.
    /// </summary>
    private const int RollsPerTick = 3;

    private DungeonRoomViewNew? _spawnedRoomView;

    public override void Setup(int index, int branchNo, bool overrideIsConnected = false)
    {
        base.Setup(index, branchNo, overrideIsConnected);
        // Relies on base.Setup having just renewed IsActive; while the row is current, the spawned
        // node stays.
        if (IsActive || _spawnedRoomView is null)
            return;

        SetActive(true);
        _spawnedRoomView.Node.Destroy();
        _spawnedRoomView = null;
    }

    protected override void Enter()
    {
        Node.GetInParents<BranchedDungeonView>()?.FocusOnSelectedRoom();
        OpenRoomButton.Interactable = false;

        // The emblems are only a show: the room was settled when the run began.
        var options = ConfigsData.RoomDataOptionsConfig.RoomDataOptions;
        // Gathered once, so that the rolls only look emblems up; an option without a template
        // gives null.
        var emblems = options.ToDictionary(option => option, option => TemplateOf(option.RoomData)?.Build().Icon);
        var roll = new Timeline().For(this);
        foreach (var step in Enumerable.Range(0, RollsAmount))
            roll.AppendCallback(() => ShowEmblem(emblems[options.RandomElementByWeight()], step))
                .AppendInterval(BetweenRollsDelay);
        roll.AppendCallback(SpawnResolvedRoom);
    }

    private static ITemplate<DungeonRoomViewNew>? TemplateOf(DungeonRoomData room) =>
        ConfigsData.RoomViewsConfig.GetRoomViewPrefab(room);

    private void ShowEmblem(Picture? emblem, int step)
    {
        RoomImage.Picture = emblem;
        if (step % RollsPerTick == 0)
            Service.Audio.PlaySound(nameof(AudiosConfig.ButtonClick), pitch: 1f + (float)step / RollsAmount);
    }

    private void SpawnResolvedRoom()
    {
        if (TemplateOf(Service.Level.CurrentLevelData.RoomData) is not { } template)
            return;

        var place = RectNode.AnchoredPosition;
        _spawnedRoomView = template.Instantiate(Node.Parent).At(Anchor.Bottom, place.X, place.Y);
        // Skips the graph check, as this node was already entered. No room data is set here, so
        // Setup falls back to the current level's.
        _spawnedRoomView.Setup(Index, BranchNo, overrideIsConnected: true);
        _spawnedRoomView.Node.PunchScale(0.25f, 0.25f);
        Fx.Sparkle.PlayAt(Node.Position, Node.Parent);
        SetActive(false);
    }
}

/// <summary>An emblem paired with the node that it stands for.</summary>
public sealed record RandomRoomOption(float Weight, Picture RoomIcon, ITemplate<DungeonRoomViewNew> RoomViewPrefab)
    : IWeightedElement;
