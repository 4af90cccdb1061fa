/*
 * Checks how config records are loaded, singly through AssetAsyncLoader and by folder through
 * ConfigsListLoader. A missing record or folder gives null or an empty list and a logged error,
 * which each test must claim with ExpectError.
 */
namespace Pipblade.Game.Tests.App.Configuration;

public sealed class ConfigLoadingTests : GameTest
{
    public ConfigLoadingTests() => Game.Start();

    [Fact]
    public void A_missing_record_is_logged_and_one_of_another_type_is_silently_null()
    {
        Assert.Null(new AssetAsyncLoader<PoolConfig>("Configs/AppConfig").Load());
        // This has to come before the next load, which does log an error.
        Assert.Empty(Game.Errors);

        Assert.Null(new AssetAsyncLoader<AppConfig>("Configs/Nothing").Load());
        Game.ExpectError("Asset not load: Configs/Nothing");
    }

    [Fact]
    public void A_wrapper_gives_its_element_or_fails()
    {
        Assert.Same(ConfigsData.App, new AssetAsyncLoader<AppConfig>("Configs/ABWrapperExample", id: 0).Load());
        // The loader is built before Assert.Throws runs, so the exception can only come from Load.
        Assert.Throws<InvalidOperationException>(
            new AssetAsyncLoader<AppConfig>("Configs/ABWrapperExample", id: 1).Load
        );
    }

    [Theory]
    [InlineData("Nothing")]
    [InlineData("..")]
    [InlineData("../Configs")]
    [InlineData("/")]
    public void A_batch_name_that_leads_nowhere_or_outside_is_a_missing_folder(string name)
    {
        var path = ConfigsData.GetBatchToFolderPath(name);

        Assert.Empty(ConfigsListLoader<ConfigRecord>.Load(path));
        Game.ExpectError($"not found in path: {path}");
    }

    [Fact]
    public void Batches_are_appended_in_order_and_blank_names_are_skipped()
    {
        // A stage of its own lets the extra batch be provided before the dice configs are read
        // there.
        using var stage = new Stage();
        Stage.Provide(GameHost.OpenContent(Game.ContentFolder));
        Stage.Provide(new ExtraDiceBatchRemoteConfig { DiceBatch = ["  ", "Dice_General"] });
        var batch = ConfigsListLoader<DiceConfig>.Load("Configs/Dice_General/");

        // The extra batch names the folder that is loaded anyway, so its dice appear twice;
        // duplicates are not merged.
        Assert.Equal([.. batch, .. batch], ConfigsData.DiceConfigs.Configs);
    }

    [Fact]
    public void Every_offered_language_has_texts() =>
        Assert.All(
            ConfigsData.LocalizationConfig.LocalizationDatas,
            language => Assert.Contains(language.Key, Texts.Tables)
        );
}
