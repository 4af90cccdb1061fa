/*
 * Switches the page between two states: favourites and collection together, or the edit panel in
 * their place. Build lays out all three with the panel hidden, and OnCreate fills the collection
 * and marks a card for the tutorial. ShowEditModePanel and CloseEditModePanel then change the
 * state through SetEditing.
 */
namespace Pipblade.Game.UI.Collection.CharmPage;

/// <summary>The charms page of the gear screen: the favourite slots above the whole collection.</summary>
public sealed class CharmsTabView : GearTab, ICharmsTab
{
    public FavoriteCharmsView FavoriteCharmsView { get; private set; } = null!;
    public FavoriteCharmsEditModeView FavoriteCharmsEditModeView { get; private set; } = null!;
    public CharmsCollectionView CharmsCollectionView { get; private set; } = null!;

    public static CharmsTabView Build(SceneObject parent)
    {
        var page = BuildPage<CharmsTabView>(parent);
        page.CharmsCollectionView = CharmsCollectionView.Build(page.Content);
        // Goes into the collection's own column, so the favourites scroll with the cards. It is
        // built before Init adds the realms, which therefore come below it.
        page.FavoriteCharmsView = FavoriteCharmsView.Build(page.CharmsCollectionView.Container);
        page.FavoriteCharmsView.Button("CharmsTab.Edit", Tone.Blue, () => page.ShowEditModePanel(null))
            .WithIcon("Pencil")
            .Sized(220f, Theme.TouchSize)
            .Pin(Anchor.TopRight, -16f, -10f);
        page.FavoriteCharmsEditModeView = FavoriteCharmsEditModeView.Build(page.Content).Hidden();
        return page;
    }

    /// <summary>With a charm the player picks the favourite that it replaces; without one, only their order changes.</summary>
    public void ShowEditModePanel(CharmConfig? selectedCharm)
    {
        SetEditing(true);
        // The panel receives CloseEditModePanel as its callback, which is the way back to the
        // collection.
        FavoriteCharmsEditModeView.Setup(selectedCharm, CloseEditModePanel);
    }

    public void CloseEditModePanel()
    {
        SetEditing(false);
        // The cards do not listen for changes to the favourites, so their stars have to be redrawn
        // here.
        CharmsCollectionView.UpdateCards();
    }

    protected override void OnCreate()
    {
        if (Service.Charms.IsFavoriteCharmsUnlocked())
            FavoriteCharmsView.Init();
        else
            FavoriteCharmsView.SetActive(false);

        // Has to come before SetupTutorial, which searches the cards made here.
        CharmsCollectionView.Init();
        SetupTutorial();
    }

    private void SetEditing(bool isEditing)
    {
        FavoriteCharmsView.SetActive(!isEditing);
        CharmsCollectionView.SetActive(!isEditing);
        FavoriteCharmsEditModeView.SetActive(isEditing);
    }

    private void SetupTutorial()
    {
        var config = ConfigsData.CharmsConfig;
        // Marks at most one card: the first in the list that matches either target. If none does,
        // nothing is marked.
        CharmsCollectionView
            .CharmCardViews.Find(card =>
                card.CharmConfig == config.ControlTutorialTargetCharmConfig
                || card.CharmConfig == config.TableUpgradesTutorialTargetCharmConfig
            )
            ?.Button.TutorialTarget(ButtonName.TargetCharmButton);
    }
}
