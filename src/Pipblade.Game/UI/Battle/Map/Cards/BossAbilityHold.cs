/*
 * Pressing starts a long-press timer, which is polled on each update; once the hold is reached, a
 * tooltip for the boss opens at the icon. Releasing, or moving off the icon, ends the press and
 * closes the tooltip.
 */
namespace Pipblade.Game.UI.Battle.Map.Cards;

/// <summary>Explains a boss's ability for as long as its icon is held.</summary>
public sealed class BossAbilityHold : Component, IPressHandler, IHoverHandler
{
    private readonly LongPress _press = new();

    public BossConfig? Boss { get; set; }

    public void OnPointerDown(PointerEvent pointer) => _press.Begin();

    public void OnPointerUp(PointerEvent pointer) => LetGo();

    public void OnPointerEnter(PointerEvent pointer) { }

    public void OnPointerExit(PointerEvent pointer) => LetGo();

    protected override void OnUpdate()
    {
        // Without a boss the hold is not even asked for, and nothing opens.
        if (Boss is not null && _press.TakeHold())
            Service.UI.CreateWindow<TooltipWindow>(WindowGroup.Overlay).SetUp(Boss, Node, isUiSpace: true);
    }

    private void LetGo()
    {
        _press.End();
        Service.UI.TryClose<TooltipWindow>();
    }
}
