/*
 * Applies modifiers to dice and checks the faces, pictures and materials that result, and when a
 * modifier may be received or sold. Most tests start a game, take a modifier from All, run one of
 * its effects on a die built by Show, and then read the die's data or its face nodes. The test of
 * an offered material builds its own record and edits the running game's list of materials between
 * draws, so its steps must stay in order.
 */
namespace Pipblade.Game.Tests.Gameplay.Dice.Modifiers;

public sealed class ModifierTests : GameTest
{
    [Theory]
    [InlineData("EvenChisel", "624426")]
    [InlineData("OddChisel", "153351")]
    [InlineData("LoadedStamp", "333333")]
    public void A_change_of_faces_keeps_the_material(string name, string faces)
    {
        Game.Start();
        var tin = TestMaterials.Add("Tin", ItemRarity.Common);
        var die = Show(DiceData.Of(tin));

        All().Single(modifier => modifier.Name == name).ModifierEffects[0].ApplyEffect(die);

        // Material and faces are compared as one pair, so an effect that also swapped the material
        // would fail. Face values are joined in order: 6, 2, 4, 4, 2, 6 becomes "624426".
        Assert.Equal((tin, faces), (die.DiceData.DiceConfig, string.Concat(die.DiceData.FaceTypesValues)));
    }

    [Theory]
    [InlineData("Checker", "LoadedStamp", 1, "Four Four Four Four Four Four")]
    [InlineData("Tiger", "EvenChisel", 0, "Six Two Four Four Two Six")]
    [InlineData("Heart", "OddChisel", 0, "HeartOne HeartFive HeartThree HeartThree HeartFive HeartOne")]
    [InlineData("Heart", null, 0, "HeartOne HeartTwo HeartThree HeartFour HeartFive HeartSix")]
    [InlineData("Checker", null, 0, "Six Two Four Four Two Six")]
    public void A_material_with_faces_of_its_own_shows_the_faces_that_a_modifier_gave(
        string material,
        string? modifier,
        int variant,
        string pictures
    )
    {
        Game.Start();
        var die = Show(DiceData.Of(ConfigsData.DiceConfigs.GetConfig(material)!));

        // Rows with no modifier check the faces that the material shows by itself, such as
        // Checker's Six Two Four Four Two Six.
        if (modifier is not null)
            All().Single(record => record.Name == modifier).ModifierEffects[variant].ApplyEffect(die);

        var faces = die.Node.GetAllInChildren<DiceFace>().ToList();
        // A picture's name is a path; the part after its last slash names the drawing.
        Assert.Equal(pictures, string.Join(' ', faces.Select(face => face.Picture!.Name.Split('/')[^1])));
        if (modifier is not null)
            Assert.Equal(die.DiceData.FaceTypes, faces.Select(face => face.FaceType));
    }

    [Fact]
    public void An_offered_material_is_not_changed_by_later_draws_from_its_record()
    {
        Game.Start();
        // With no rare material left, the effect has nothing to give until Jade is added; the
        // common Tin must not count.
        ConfigsData.DiceConfigs.Configs.RemoveAll(material => material.Rarity == ItemRarity.Rare);
        var effect = new ChangeMaterialModifierEffect { DiceRarity = ItemRarity.Rare };
        var glaze = new ModifierConfig
        {
            NameKey = "",
            DescriptionKey = "",
            ModifierEffects = [effect],
        };
        TestMaterials.Add("Tin", ItemRarity.Common);
        Assert.False(glaze.CanBeReceived());

        var first = TestMaterials.Add("Jade", ItemRarity.Rare);
        Assert.True(glaze.CanBeReceived());
        var offer = new ModifierData(glaze, effect);
        // Jade leaves the list and Opal becomes the only rare one, so the offer can give Jade only
        // if it kept its own draw.
        ConfigsData.DiceConfigs.Configs.Remove(first);
        TestMaterials.Add("Opal", ItemRarity.Rare);
        Assert.True(glaze.CanBeReceived());

        var die = Show(new DiceData(TestMaterials.Classic, ConfigsData.FacesConfig.GetAllOddFaces()));
        offer.ApplyEffect(die);
        Assert.Same(first, die.DiceData.DiceConfig);
        Assert.Equal(ConfigsData.FacesConfig.GetAllOddFaces(), die.DiceData.FaceTypes);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_pace_decides_when_a_modifier_is_discovered(bool isSlow, bool canBeReceived)
    {
        Game.With(new SlowerPaceRemoteConfig { IsEnabled = isSlow }).StartAt(new LevelProgress(1, 3, 1));

        Assert.Equal(canBeReceived, All().Single(modifier => modifier.Name == "Mallet").CanBeReceived());
    }

    [Fact]
    public void No_modifier_can_be_sold_without_something_to_give()
    {
        Game.Start();
        foreach (var modifier in All())
        {
            Assert.DoesNotContain(
                modifier.ModifierEffects,
                effect => effect is MakeCopyOfDiceInSameColumnModifierEffect
            );
            Assert.All(
                modifier.ModifierEffects,
                effect => Assert.True(!effect.ShowIconField || effect.EffectIcon is not null)
            );
            // A modifier that changes the material must have that as its only effect and stay out
            // of the list for dice drawn from packs.
            if (!modifier.ModifierEffects.OfType<MaterialModifierEffect>().Any())
                continue;

            Assert.Single(modifier.ModifierEffects);
            Assert.DoesNotContain(modifier, ConfigsData.ModifiersConfig.ApplicableToDrawnFromPackDiceModifiers);
        }
    }

    private static IEnumerable<ModifierConfig> All() =>
        Stage.Require<ContentStore>().InFolder<ModifierConfig>("Configs/Modifiers/");

    private static UIDiceVisual Show(DiceData dice) =>
        ConfigsData.BoardConfig.UIDiceVisualPrefab.Instantiate().With(die => die.Setup(dice));
}
