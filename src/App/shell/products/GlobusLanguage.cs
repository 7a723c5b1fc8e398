namespace Playroom.App.Shell.Products;

/// <summary>
/// The globe editions, one per printed language. The member names are also the prefixes of the
/// marker assets of each edition, so they are never renamed.
/// </summary>
public enum GlobusLanguage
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
}
