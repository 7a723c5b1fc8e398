using System.Text.RegularExpressions;
using Playroom.App.Content;

namespace Playroom.App.Tests.Layering;

/// <summary>
/// The content layer (pack client and cache) sits under the app's screens: nothing in it may use
/// the shell, the AR or the VR code, or the two would have to change together.
/// </summary>
public class ContentLayerTests
{
    static readonly string[] Above = ["Playroom.App.Shell", "Playroom.App.Ar", "Playroom.App.Vr"];

    static bool IsAbove(Type type) =>
        TypeReferences.Outermost(type).Namespace is { } space
        && Above.Any(top => space == top || space.StartsWith(top + ".", StringComparison.Ordinal));

    [Fact]
    public void No_content_type_uses_a_type_above_it()
    {
        var content = typeof(AssetBundleProvider).Assembly.GetTypes()
            .Where(t => t.DeclaringType is null && t.Namespace == typeof(AssetBundleProvider).Namespace);

        var uses = content
            .SelectMany(t => TypeReferences.Of(t).Where(IsAbove).Select(up => $"{t.Name} -> {up.FullName}"))
            .Distinct().Order().ToList();

        Assert.True(uses.Count == 0, "content uses code above it:\n" + string.Join("\n", uses));
    }

    [Fact]
    public void No_content_source_names_a_namespace_above_it()
    {
        // A constant is copied into the code that reads it, so the compiled scan above cannot see
        // one taken from the shell; the sources still name it.
        var folder = Path.Combine(RepositoryRoot(), "src", "App", "content");
        var named = new Regex(@"\b(Shell|Ar|Vr)\.[A-Z]");

        var uses = Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .SelectMany(file => File.ReadLines(file)
                .Where(line => named.IsMatch(line))
                .Select(line => $"{Path.GetFileName(file)}: {line.Trim()}"))
            .ToList();

        Assert.True(uses.Count == 0, "content names code above it:\n" + string.Join("\n", uses));
    }

    static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Playroom.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("no Playroom.slnx above " + AppContext.BaseDirectory);
    }

    [Fact]
    public void The_scan_sees_uses_that_only_a_method_body_shows()
    {
        // A static call, a `new` and a field read inside a lambda: none of them in any signature.
        var uses = TypeReferences.Of(typeof(BodyOnly));

        Assert.Contains(typeof(Path), uses);
        Assert.Contains(typeof(Uri), uses);
        Assert.Contains(typeof(string), uses);
        Assert.Contains(typeof(StringComparer), uses);
        Assert.DoesNotContain(typeof(Version), uses);
        Assert.Contains("http://127.0.0.1/", TypeReferences.StringsOf(typeof(BodyOnly)));
    }

    sealed class BodyOnly
    {
        public void Run()
        {
            _ = Path.GetTempPath();
            Action later = () => _ = new Uri("http://127.0.0.1/").Host;
            Func<object> comparer = () => StringComparer.Ordinal;
            later();
            comparer();
        }
    }
}
