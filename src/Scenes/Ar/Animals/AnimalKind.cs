namespace Playroom.Scenes.Ar.Animals;

/// <summary>
/// One animal of the scene: its scene-object name (the key of its facts and the name of its
/// narration clip), the continent whose image target it stands on, where there it stands
/// (degrees of latitude and longitude on the printed map), how tall it is shown on a globe of
/// radius 1, and the builder that makes its parts and clips.
/// </summary>
public sealed record AnimalKind(string Name, string Continent, float Latitude, float Longitude, float ShownHeight, Action<AnimalRig> Build);
