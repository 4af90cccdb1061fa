/*
 * Extends the base battle window with run-specific reactions: a prompt to pick an enemy, two
 * revive effects, a refusal when the bag is too empty for a discard, and a rising number for lost
 * health. The base class drives it through overrides; ListenWhileOpen ties the prompt and the
 * revive effects to events and must be called again with false to untie them. Floating texts come
 * from the UI service and are then adjusted here.
 */
namespace Pipblade.Game.UI.Battle.Hud;

/// <summary>The battle screen of a run: it adds the bag, power-ups, blessings and discards bought with Gems.</summary>
public sealed partial class ClassicGameplayWindow : BaseGameplayWindow
{
    private const float ReviveFeedbackTime = 3f;

    /// <summary>
    /// Under and just past the end of the bar, from where the number rises to stand beside the bar, clear of its end and
    /// of its own numbers.
    /// </summary>
    private static readonly Vector3 LostHealthOffset = new(HealthView.Width / 2f + LostHealthGap, -110f, 0f);

    /// <summary>
    /// Being a constant, it already holds 18 when the static offset above is initialised, although
    /// it is declared after it.
    /// </summary>
    private const float LostHealthGap = 18f;

    private Node _commonHeal = null!;
    private Node _superHeal = null!;
    private Node _selectEnemyToAttackContainer = null!;

    public GameplayBagView GameplayBagView { get; private set; } = null!;
    public BlessingsGameplayView BlessingsGameplayView { get; private set; } = null!;
    public ImmuneDiceInfoPanel ImmuneDicePanel { get; private set; } = null!;

    public void ShowSelectEnemyToAttack() => _selectEnemyToAttackContainer.SetActive(true);

    public void HideSelectEnemyToAttack() => _selectEnemyToAttackContainer.SetActive(false);

    protected override void OnStart()
    {
        CalculateDiscardPrice();
        base.OnStart();
    }

    protected override void ListenWhileOpen(bool isOpen)
    {
        base.ListenWhileOpen(isOpen);
        // A closing window, or one with no current board, works on JoinedBoard instead. That may
        // be null, and then the board's events are skipped while the revive events are still
        // handled.
        var board = isOpen && BoardManager.Current is not null ? Board : JoinedBoard;
        // Every handler is removed before any is added, so opening twice in a row leaves one
        // subscription to an event and one effect for each time it is raised.
        Service.ReviveService.OnSuperRevive -= ShowSuperHeal;
        Service.ReviveService.OnCommonRevive -= ShowCommonHeal;
        board?.OnHandPlayWaitingForEnemySelection -= ShowSelectEnemyToAttack;
        board?.OnBoardStateChanged -= HideSelectEnemyToAttack;
        if (!isOpen)
            return;

        Service.ReviveService.OnSuperRevive += ShowSuperHeal;
        Service.ReviveService.OnCommonRevive += ShowCommonHeal;
        board?.OnHandPlayWaitingForEnemySelection += ShowSelectEnemyToAttack;
        board?.OnBoardStateChanged += HideSelectEnemyToAttack;
    }

    /// <summary>
    /// True means that the discard is refused and the player has been told why. With 3 dice
    /// selected, 3 available in the bag pass and 2 are refused.
    /// </summary>
    protected override bool InvalidDiscard()
    {
        if (Service.Bag.AvailableDice.Count >= Board.SelectedDice.Count)
            return false;

        var config = ConfigsData.BoardConfig;
        GameplayBagView.InvalidBagFeedback();
        var text = Service.UI.GetShowUIDamage(GameplayBagView.EntryPoint.Position, Texts.Get(config.BagFloatingText));
        // Multiplies the scale that the text already has rather than replacing it.
        text.Node.LocalScale *= config.BagFloatingTextSize;
        return true;
    }

    protected override void ListenLifesChanged(int lifeAmount)
    {
        // The amount comes from the player's last change, not from the parameter. A change of -5
        // gives 5 lost and shows a number; a gain of 5 gives -5 and shows nothing.
        var lost = -Service.Player.ChangedHealthAmount;
        if (HealthSystemRemoteConfig.Config.HealthSystemEnabled && lost > 0)
            Tween.After(ConfigsData.BoardConfig.TextSpawnDelay, () => ShowLostHealth(lost)).For(this);
    }

    private void ShowLostHealth(int lost)
    {
        var text = Service.UI.GetShowUIDamage(
            HealthView.Node.ToWorld(LostHealthOffset),
            Texts.Format("Battle.HealthLost", lost)
        );
        // Set before the label's width is read below, because the preferred width depends on the
        // font size.
        text.SetFontSize(ConfigsData.BoardConfig.TextFontSize);
        // Its near edge, not its middle, at that point, however many figures it has.
        text.Node.ScreenPosition += new Vector2(text.Label.PreferredWidth / 2f, 0f);
    }

    private void ShowCommonHeal() => _commonHeal.SetActive(true);

    private void ShowSuperHeal() => _superHeal.SetActive(true);
}
