namespace Playroom.Platform.Tests.Audio;

/// <summary>
/// The small encoded files beside these tests (made with sox: a 440 Hz tone, 0.8 s mono at 22050 Hz
/// as OGG and MP3, and 1.25 s stereo at 44100 Hz as OGG). They are read from the source tree.
/// </summary>
internal static class AudioFiles
{
    public static byte[] Read(string name) => File.ReadAllBytes(PathOf(name));

    public static string PathOf(string name)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "tests", "Platform.Tests", "Audio", "Files", name);
            if (File.Exists(candidate)) return candidate;
        }
        throw new FileNotFoundException($"test file {name} not found above {AppContext.BaseDirectory}");
    }
}
