/*
 * Runs the publishing client's routines against the test server, then asks for the result as the
 * app would, to show that what was published is what gets served. Each routine answers through a
 * callback, and most answers are written to the list of said lines so that a whole sequence can be
 * compared at once. The publisher token is static, so each test sets it before the app starts and
 * the routines run.
 */
using Playroom.App.Content;
using Playroom.App.Tests.Content.Fixtures;
using Playroom.PackBuilder;
using Playroom.Platform.Packs;

namespace Playroom.App.Tests.Content;

public sealed class PublishingTests : ContentTest
{
    readonly List<string> said = new();

    /// <summary>
    /// Null data prints as nothing, which is why many expected lines end in a bare bar.
    /// </summary>
    PublishingClient.ResultCallback Record => (ok, message, data) => said.Add($"{ok}|{message}|{data}");

    [Fact]
    public void APackPublishedThroughTheClient_IsServedToTheApp()
    {
        PublishingClient.PublisherToken = "publisher-secret";
        StartApp();
        var packPath = Path.Combine(DataFolder, "built", "Galaxy");
        // The pack is written first because the manifest needs the hash that WriteTo returns and
        // the length of the finished file.
        var hash = new PackWriter().AddText("title", "published").AddScene("Galaxy").WriteTo(packPath);
        var manifestPath = packPath + ".manifest";
        File.WriteAllText(manifestPath, PackManifest.Write("Galaxy-1-desktop", "Galaxy", 1, Platform, hash, new FileInfo(packPath).Length, ["title"]));

        RunRoutine(PublishingClient.AddAppVersion("3.0", Record));
        // The repeated call is deliberate: the second attempt must be refused with its own
        // message.
        RunRoutine(PublishingClient.AddAppVersion("3.0", Record));
        var next = -1;
        // The steps depend on each other: the version found here names both uploads and the
        // database entry, and the index returned by that entry is needed to link it to the app
        // version.
        RunRoutine(PublishingClient.GetBundleHighestVersion(BundleTypes.Galaxy, (_, v) => next = v));
        var progress = new List<float>();
        RunRoutine(PublishingClient.UploadBundle(packPath, BundleTypes.Galaxy, next, Platform, false, progress.Add, Record));
        // The flag set to true makes the client add ".manifest" to the published name, as the
        // expected message shows.
        RunRoutine(PublishingClient.UploadBundle(manifestPath, BundleTypes.Galaxy, next, Platform, true, progress.Add, Record));
        var index = -1;
        RunRoutine(PublishingClient.AddBundleToDataBase(packPath, BundleTypes.Galaxy, next, Platform, (ok, m, i) => { index = i; said.Add($"{ok}|{m}"); }));
        RunRoutine(PublishingClient.AssociateBundleWithAppVersion(index, "3.0", (ok, m) => said.Add($"{ok}|{m}")));

        var url = Server.PacksUrl + "Galaxy-1-desktop";
        // The manifest above was written with version 1 before the server was asked, so the names
        // agree only if the first free version is 1.
        Assert.Equal(1, next);
        Assert.Equal([
            "True|App version 3.0 successfully added|",
            "False|App version 3.0 already exist|",
            "True|Bundle Galaxy-1-desktop successfully uploaded|",
            "True|Bundle Galaxy-1-desktop.manifest successfully uploaded|",
            $"True|Bundle (bundleName: {url}; bundleType: Galaxy; targetPlatform: desktop) successfully added to database",
            $"True|Bundle (bundleIndex: {index}; appVersionIndex: 3.0) successfully associated",
        ], said);
        Assert.NotEmpty(progress);
        Assert.Equal(File.ReadAllBytes(packPath), File.ReadAllBytes(Server.Files.PathOf("Galaxy-1-desktop")));
        // The pack is smaller than 1 MB, so it counts as 0 whole MB plus 2.
        Assert.Equal(2, Server.Catalogue.Bundles().Single().SizeMb);

        // The pack is linked to 3.0 only, so the app has to run as that version to be offered it.
        ContentSettings.AppVersion = "3.0";
        ReferenceReply? reply = null;
        RunRoutine(PhpProvider.RequestReference(BundleTypes.Galaxy, Platform, false, r => reply = r));
        Assert.Equal((true, url, index), (reply!.Success, reply.Url, reply.BundleIndex));
        Assert.Equal(2, RunQueueAndSize(BundleTypes.Galaxy));
    }

    /// <summary>
    /// Downloads the pack through the app's own queue, checks that the published title can be read
    /// from it and returns the size kept in its row.
    /// </summary>
    int RunQueueAndSize(BundleTypes kind)
    {
        RunQueue(kind);
        Assert.True(AssetBundles.GetBundleInfo(kind, out var row));
        Assert.Equal("published", row!.Load()!.LoadText("title"));
        return row.Size;
    }

    [Fact]
    public void VersionStates_AndBundleTypes_ReadAsTheServerHasThem()
    {
        PublishingClient.PublisherToken = "publisher-secret";
        StartApp();

        // Loading the state before and after the change shows that the server kept it and did not
        // just confirm it. The data is 0 for release and 1 for debug.
        RunRoutine(PublishingClient.LoadCurrentVersionState(Record));
        RunRoutine(PublishingClient.ChangeVersionDebug(Record));
        RunRoutine(PublishingClient.LoadCurrentVersionState(Record));
        RunRoutine(PublishingClient.AddNewBundleType("Oceans", Record));
        (int Id, string Name)[]? types = null;
        // The data is left out of the line because an array would print only its type name; its
        // contents are checked separately.
        RunRoutine(PublishingClient.GetBundleTypes((ok, m, data) => { types = ((int, string)[]?)data; said.Add($"{ok}|{m}"); }));
        List<string>? versions = null;
        RunRoutine(PublishingClient.GetLatestAppVersions((ok, m, data) => versions = (List<string>?)data));

        Assert.Equal([
            "True|Version 1.0.0 in release|0",
            "True|Version 1.0.0 now in debug|1",
            "True|Version 1.0.0 in debug|1",
            "True|Bundle type Oceans successfully added|",
            "True|Bundle types loaded",
        ], said);
        Assert.Equal(30, types!.Length);
        // The new type takes the id after the highest one, 53, and brings the 29 kinds to 30.
        Assert.Equal((54, "Oceans"), types[^1]);
        Assert.Equal(["1.0.0"], versions);

        // A version in debug is only served to development builds.
        Publish(BundleTypes.Galaxy);
        ReferenceReply? release = null, development = null;
        // The two requests differ only in the development flag, so the flag alone decides between
        // "Update app" and a pack.
        RunRoutine(PhpProvider.RequestReference(BundleTypes.Galaxy, Platform, false, r => release = r));
        RunRoutine(PhpProvider.RequestReference(BundleTypes.Galaxy, Platform, true, r => development = r));
        Assert.Equal("Update app", release!.Message);
        Assert.True(development!.Success);
    }

    [Theory]
    [InlineData("")]
    [InlineData("guess")]
    public void WithoutThePublisherToken_NothingIsPublished(string token)
    {
        PublishingClient.PublisherToken = token;
        StartApp();
        var path = Path.Combine(DataFolder, "pack.bin");
        File.WriteAllBytes(path, [1, 2, 3]);

        RunRoutine(PublishingClient.AddAppVersion("4.0", Record));
        RunRoutine(PublishingClient.UploadBundle(path, BundleTypes.Galaxy, 1, Platform, false, null, Record));
        var added = 0;
        // The value starts at 0 and must end as -1, which proves that the callback ran and
        // reported failure.
        RunRoutine(PublishingClient.AddBundleToDataBase(path, BundleTypes.Galaxy, 1, Platform, (_, _, i) => added = i));
        var next = 0;
        RunRoutine(PublishingClient.GetBundleHighestVersion(BundleTypes.Galaxy, (_, v) => next = v));

        // Only two lines are expected because the other two routines report through callbacks of
        // their own.
        Assert.Equal(["False|PHP Error: Failed to add app version|", "False|Failed to upload bundle to server|"], said);
        Assert.Equal((-1, -1), (added, next));
        Assert.DoesNotContain("4.0", Server.Catalogue.AppVersions());
        // The refusal is also checked on the server's side: neither the version nor the file may
        // be there.
        Assert.False(File.Exists(Server.Files.PathOf("Galaxy-1-desktop")));
    }
}
