/*
 * Checks that the location scene's pool check throws and names the missing entry. The test fills
 * one pool step by step: empty at first, then with the progress bar and all the equipment but the
 * spear, so that each call to CheckPools has a known gap to report.
 */
using Vesk.App.View.Pooling;
using Vesk.Engine.Scenes;
using Vesk.Play.Templates;
using Vesk.Scenes.Location;

namespace Vesk.Tests.Scenes.Location;

/// <summary>The location scene refuses to start with a pool its controllers would take from missing, and says which.</summary>
[Collection(Vesk.Tests.Foundation.InjectorCollection.Name)]
public sealed class ScenePoolCheckTests
{
    [Fact]
    public void AMissingPoolOrTemplateFailsTheSceneWithItsName()
    {
        var holder = new SceneObject("holder");
        try
        {
            // The character templates are registered up front, so the first gap reported is the
            // progress bar.
            CharacterTemplates.Register();
            var pool = CacheItem.CreateCacheItem(holder.Transform, "Pool");
            var missing = Assert.Throws<InvalidOperationException>(() => LocationSceneBuilder.CheckPools(pool));
            Assert.Contains("'loot_progress_bar'", missing.Message, StringComparison.Ordinal);

            Vesk.Play.Activities.LootChestProgressBars.Register();
            pool.AddToPool(Vesk.Play.Activities.LootChestProgressBars.Key, Vesk.Play.Activities.LootChestProgressBars.TemplatePath, 1);
            // Leaving out one key shows that the equipment models are checked one by one, and that
            // a single gap is enough to fail.
            foreach (var key in EquipmentModels.Keys.Where(k => k != "spear"))
            {
                pool.AddToPool(key, EquipmentModels.PathPrefix + key, 1);
            }

            missing = Assert.Throws<InvalidOperationException>(() => LocationSceneBuilder.CheckPools(pool));
            Assert.Contains("'spear'", missing.Message, StringComparison.Ordinal);
            // A path without a template already fails when the pool is filled, before any check
            // runs.
            Assert.Throws<KeyNotFoundException>(() => pool.AddToPool("spear", "Equipment/no such model", 1));
        }
        finally
        {
            SceneObject.Destroy(holder);
        }
    }
}
