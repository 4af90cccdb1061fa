// Each test class runs on its own flow of control, with its own current stage, so classes run side by side.
[assembly: CollectionBehavior(CollectionBehavior.CollectionPerClass)]
[assembly: TestCollectionOrderer("Pipblade.Game.Tests.LongestFirst", "Pipblade.Game.Tests")]
