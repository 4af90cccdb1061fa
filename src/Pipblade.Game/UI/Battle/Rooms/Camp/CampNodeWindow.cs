namespace Pipblade.Game.UI.Battle.Rooms.Camp;

/// <summary>The camp: choose how long to sleep, and wake either healed or face to face with an enemy.</summary>
public sealed partial class CampNodeWindow : RoomNodeWindow
{
    private EnemyType _encounterEnemyType;

    public void SelectOption(SleepOptionConfig config)
    {
        _encounterEnemyType = config.EncounterEnemyType;
        _restOptionsContainer.SetActive(false);
        _sleepingContainer.SetActive(true);
        Tween.After(ConfigsData.RoomsConfig.SleepDuration, () => WakeUp(config)).For(this);
    }

    protected override void OnStart()
    {
        var options = ConfigsData.RoomsConfig.SleepOptionConfigs;
        foreach (var (index, view) in _sleepOptionViews.Index())
            view.Setup(this, options[Math.Min(index, options.Count - 1)]);

        // A rest at full health heals nothing, and the choice says so before the risk is taken.
        if (Service.Player.CurrentHealth < Service.Player.MaxHealth)
            return;

        _chooseARestText.Text = Texts.Get("Camp.FullHealth");
        _sleepOptionViews.ForEach(view => view.ShowHealsNothing());
    }

    private void WakeUp(SleepOptionConfig sleep)
    {
        _sleepingContainer.SetActive(false);
        _ribbon.SetActive(false);
        if (Rng.Value < sleep.EncounterChance)
        {
            _enemyEncounteredContainer.SetActive(true);
            Service.Audio.PlaySound(nameof(AudiosConfig.EnemyAttackSound));
            return;
        }

        _restSuccessContainer.SetActive(true);
        // Hearts that would land on a full bar tell of a heal that does not happen, so none fly.
        if (sleep.HpRestoreAmount <= 0 || Service.Player.CurrentHealth >= Service.Player.MaxHealth)
            return;

        // Leaving saves, so it waits until every heart has been counted.
        _greatRestButton.Interactable = false;
        HeartFlight.Start(sleep.HpRestoreAmount, _heartsSpawnPoint, _healthView).OnAnimationFinished += () =>
            _greatRestButton.Interactable = true;
    }

    private void OnGreatRestButtonClicked()
    {
        if (IsClosing)
            return;

        FinishRoom();
        Close();
    }

    // The fight is the camp's level, so its win moves the run on.
    private void OnFightEnemyButtonClicked()
    {
        if (IsClosing)
            return;

        if (Service.Level.CurrentLevelData.RoomData is CombatRoomData camp)
            camp.CurrentEnemyType = _encounterEnemyType;
        Service.Sequence.StartSequence(new ClassicModeSpawnDungeonSequence());
        Close();
    }
}
