using System.Text.Json;

namespace Vesk.PlayThrough;

/// <summary>The campfire's flint conversion as the shipped content sets it: its time, its price in stones, how long a wood burns.</summary>
public static class CampfireRules
{
    public static (int SecondsPerFlint, int StonesPerFlint, int SecondsPerWood) Read()
    {
        var folder = Path.Combine(TestSupport.ContentFiles.Root, "references", "building");
        using var benches = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "workbenches.json")));
        using var recipes = JsonDocument.Parse(File.ReadAllText(Path.Combine(folder, "recipes.json")));
        var campfire = benches.RootElement.GetProperty("campfire");
        return (
            campfire.GetProperty("recipes").GetProperty("campfire_flint").GetInt32(),
            recipes.RootElement.GetProperty("campfire_flint").GetProperty("price").GetProperty("amount").GetInt32(),
            campfire.GetProperty("fuel").GetProperty("wood").GetInt32());
    }
}
