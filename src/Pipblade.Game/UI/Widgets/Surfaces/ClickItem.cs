namespace Pipblade.Game.UI.Widgets.Surfaces;

/// <summary>Collects any pressed object tagged "Item" with an effect and a sound, and brings it back a moment later.</summary>
public sealed class ClickItem : Component
{
    private const string ItemTag = "Item";
    private const float RespawnDelay = 0.9f;

    public required Camera Camera { get; init; }
    public required IReadOnlyList<ITemplate<Component>> CollectedEffect { get; init; }
    public required IReadOnlyList<SoundClip> ItemSounds { get; init; }

    /// <summary>The effect that the next item gets.</summary>
    public int EffectCount { get; set; }

    protected override void OnUpdate()
    {
        if (
            Pointer.WasPressed
            && PhysicsWorld.Raycast(Camera.ScreenRay(Pointer.Position)) is { Collider.Tag: ItemTag } hit
        )
            Collect(hit.Collider);
    }

    private void Collect(Collider item)
    {
        Log.Info(ItemTag);
        item.SetActive(false);
        var effect = CollectedEffect[EffectCount].Instantiate(item.Node.Position + item.Center, Quaternion.Identity);
        EffectCount = (EffectCount + 1) % CollectedEffect.Count;

        var source = Node.GetOrAdd<SoundSource>();
        source.Clip = ItemSounds[CosmeticRng.Range(0, ItemSounds.Count)];
        source.Play();

        effect.Node.Destroy(RespawnDelay);
        Tween.After(RespawnDelay, () => item.SetActive(true)).For(this);
    }
}
