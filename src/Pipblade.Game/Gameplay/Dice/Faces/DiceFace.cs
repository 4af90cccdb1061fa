namespace Pipblade.Game.Gameplay.Dice.Faces;

/// <summary>One side of a die: its value, its picture, and the cross over it while that value is disabled.</summary>
public sealed class DiceFace(SpriteRenderer pips, SpriteRenderer disabledOverlay) : Component
{
    public FaceType FaceType { get; set; }
    public Picture? Picture => pips.Picture;
    public bool ShowsDisabled => disabledOverlay.Node.IsActive;

    /// <summary>How strongly the face is drawn.</summary>
    public float Alpha
    {
        get => pips.Color.A;
        set => pips.Color = disabledOverlay.Color = Color.White.WithAlpha(value);
    }

    public void Setup(FaceType faceType) =>
        SetupOverrideFaces(
            ConfigsData.FacesConfig.GetFaceData(faceType)
                ?? throw new InvalidOperationException($"There is no picture of the face {faceType}.")
        );

    public void SetupOverrideFaces(FaceData faceData) => (FaceType, pips.Picture) = faceData;

    /// <summary>Makes the face look blank; it keeps its value.</summary>
    public void BlankFace() => pips.Picture = ConfigsData.FacesConfig.BlankFaceSprite;

    public void SetEnabled(bool enabled)
    {
        disabledOverlay.SetActive(!enabled && FaceType != FaceType.None);
        if (ShowsDisabled)
            ConfigsData.EnemiesConfig.MagicFx?.PlayAt(Node.Position + ConfigsData.EnemiesConfig.MagicFxOffset);
    }
}
