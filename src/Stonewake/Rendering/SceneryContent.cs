namespace Stonewake.Desktop.Rendering;

/// <summary>A fingerprint of what a bake is made from: every piece of stone, the light and the settings.</summary>
internal readonly record struct SceneryContent(int Solids, int Hash, int Lamps)
{
    public static SceneryContent Of(IReadOnlyList<StaticSolid> solids, SceneLighting lighting, BakeSettings settings)
    {
        var hash = new HashCode();
        hash.Add(settings);
        hash.Add(lighting.Ambient);
        foreach (var lamp in lighting.Lamps)
        {
            hash.Add(lamp);
        }
        for (var i = 0; i < solids.Count; i++)
        {
            var solid = solids[i];
            hash.Add(solid.Shape);
            hash.Add(solid.World);
            hash.Add(solid.Color);
            hash.Add(solid.Glows);
            hash.Add(solid.Picture);
            hash.Add(solid.SmoothPicture);
        }
        return new SceneryContent(solids.Count, hash.ToHashCode(), lighting.Lamps.Length);
    }
}
