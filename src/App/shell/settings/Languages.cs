namespace Playroom.App.Shell.Settings;

/// <summary>
/// The app languages. Each value is the index of its locale in the app's locale list and is what
/// the store keeps, so the order is fixed.
/// </summary>
public enum Languages
{
    Russian = 0,
    English = 1,
    French = 2,
    German = 3,
    Italian = 4,
    Polish = 5,
    Dutch = 6,
    Romanian = 7,
    Greek = 8,
    Czech = 9,
    Serbian = 10,
    /// <summary>Offered on the panel but never accepted: there is no voice pack for it.</summary>
    Ukrainian = 11,
}
