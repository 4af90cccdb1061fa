namespace Pipblade.Game.UI.Collection.Upgrading;

/// <summary>The bar of the shards or tokens that an item has gathered towards its next level.</summary>
public sealed class ShardBar : Component
{
    public static readonly Color Ready = new(0f, 1f, 0.5f);
    public static readonly Color Yellow = new(1f, 0.92156863f, 0.015686275f);
    public static readonly Color Green = new(0f, 1f, 0f);

    public Gauge Gauge { get; private set; } = null!;

    /// <summary>The fill's colour until there are enough.</summary>
    public Color GatheringColor { get; set; } = Yellow;

    public static ShardBar Build(SceneObject parent)
    {
        var gauge = TintableBar(parent);
        return gauge.Node.Add(new ShardBar { Gauge = gauge });
    }

    /// <summary>A bar whose fill takes any colour.</summary>
    public static Gauge TintableBar(SceneObject parent) =>
        parent.Bar().With(bar => bar.Fill.Picture = Theme.Picture("Kit/Fills/Plain"));

    public void Show(ShardUpgradable item)
    {
        if (!item.IsMaxLevel)
        {
            Show(item.Shards, item.RequiredShards);
        }
        else
        {
            ShowMaxLevel();
            ShowTrack(item.ShowsFullBarAtMaxLevel);
        }
    }

    /// <summary>A full bar that says so.</summary>
    public void ShowMaxLevel() => Draw(1f, Texts.Get("Gear.MaxLevel"), GatheringColor);

    /// <summary><paramref name="owned"/> has a fraction while it is being counted up.</summary>
    public void Show(float owned, int required) =>
        Draw(
            required > 0 ? owned / required : 0f,
            $"{(int)owned}/{required}",
            owned >= required ? Ready : GatheringColor
        );

    public void ShowLocked() => Draw(0f, Texts.Get("Gear.Locked"), Color.Black);

    /// <summary>The bar behind the words.</summary>
    private void ShowTrack(bool isShown)
    {
        foreach (var part in Gauge.Node.Children)
            if (part != Gauge.Label.Node)
                part.SetActive(isShown);
    }

    private void Draw(float value, string text, Color color)
    {
        ShowTrack(true);
        (Gauge.Value, Gauge.Label.Text, Gauge.Fill.Color) = (value, text, color);
    }
}
