using Playroom.Platform.Rendering;

namespace Playroom.Scenes.Ar.Animals;

/// <summary>
/// The materials of one scene's animals, one per colour or coat picture, shared by every animal and
/// its preview twin so the scene holds a few dozen materials rather than one per part.
/// </summary>
public sealed class AnimalPalette
{
    readonly Dictionary<string, Material> colours = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<string, Material> coats = new(StringComparer.Ordinal);

    public Material this[string hex]
    {
        get
        {
            if (!colours.TryGetValue(hex, out var m)) colours[hex] = m = new Material(Color.FromHex(hex)) { Name = hex };
            return m;
        }
    }

    /// <summary>A material printed with a coat picture, made once by <paramref name="make"/>.</summary>
    public Material Coat(string name, Func<Texture> make)
    {
        if (!coats.TryGetValue(name, out var m)) coats[name] = m = new Material(make()) { Name = name };
        return m;
    }
}
