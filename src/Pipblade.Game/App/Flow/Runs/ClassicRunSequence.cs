namespace Pipblade.Game.App.Flow.Runs;

/// <summary>The steps that the endings of a classic or endless battle have in common.</summary>
public abstract class ClassicRunSequence : GameSequence
{
    /// <summary>Takes away the dice, charms and Essence that the run has gathered.</summary>
    protected void AppendRunReset()
    {
        Append(Service.Bag.SetInitialBagSetup);
        Append(Service.Charms.SetInitialCharmsSetup);
        Append(Service.Wallet.SetInitialWalletSetup);
    }

    /// <summary>Makes extra discards cheap and power-ups usable again.</summary>
    protected void AppendAllowanceReset()
    {
        Append(Service.Player.ResetGemDiscardAmount);
        Append(Service.PowerUps.ResetPowerUpUsedAmount);
    }

    /// <summary>Keeps the failed window from blaming whatever caused an earlier defeat.</summary>
    protected void AppendSurrender() => Append(() => Service.Player.GameLostType = LostType.NONE);

    /// <summary>Resets everything that belongs to a run that fell short.</summary>
    protected void AppendRunFailure(Action? reportAfterReset = null)
    {
        Append(Service.StarChallengeService.DeactivateChallenges);
        AppendRunReset();
        Append(Service.BlessingsService.DeactivateBlessings);
        if (reportAfterReset is not null)
            Append(reportAfterReset);
        AppendAllowanceReset();
    }

    /// <summary>Shows the failed window, behind which the player is put back at the realm's start, and clears the screen after it.</summary>
    protected void AppendFailedWindow(SaveGameElement? saveMeanwhile = null)
    {
        AppendElement(
            new CreateWindowElement<ClassicLevelFailedWindow>(WindowGroup.Popup, showEvenIfAlreadyOpen: true)
        );
        Append(Service.Level.ResetLevelNumberAfterLostBattle);
        if (saveMeanwhile is not null)
            AppendElement(saveMeanwhile);
        AppendElement(new WaitForWindowCloseElement<ClassicLevelFailedWindow>());

        AppendElement(new CloseWindowElement<ClassicDungeonWindowFacade>());
        AppendBattleRemoval();
    }

    protected void AppendBattleRemoval()
    {
        AppendElement(new CloseWindowElement<BagContentWindow>());
        AppendElement(new DespawnDungeonPrefabElement());
    }

    /// <summary>Shows what the run has earned for good: combination tokens, and steps along the road.</summary>
    protected void AppendRunProgress()
    {
        if (Service.Combinations.HasAnyComboCollectedNewBattleTokens())
            AppendWindow<CombinationsProgressWindow>(WindowGroup.Default);

        AppendElement(new ShowProgressionRoadAnimElement());
    }

    /// <summary>Opens a window and waits until it has closed.</summary>
    /// <param name="whileOpen">What is done once the window has been asked to open, as it fades in, before it is waited for.</param>
    protected void AppendWindow<T>(WindowGroup group, Action? whileOpen = null)
        where T : Window
    {
        AppendElement(new CreateWindowElement<T>(group, showEvenIfAlreadyOpen: group != WindowGroup.Default));
        if (whileOpen is not null)
            Append(whileOpen);
        AppendElement(new WaitForWindowCloseElement<T>());
    }
}
