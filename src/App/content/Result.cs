namespace Playroom.App.Content;

/// <summary>How a pack download ended.</summary>
public enum Result
{
    Success = 0,
    NoRefFound = 1,
    NoBundleFoundInCache = 2,
    NoBundleFoundInDictionary = 3,
    NeedUpdate = 4,
    HttpError = 5,
    UnknownError = 6,
}
