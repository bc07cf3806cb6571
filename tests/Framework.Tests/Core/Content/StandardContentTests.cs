/*
 * Loads one asset of each kind through the loader that StandardContent.Install sets up, using the
 * real content folder and a temporary cache. ContentRoot finds that folder by climbing from the
 * test's output directory, so the test needs a checkout of the repository around it. Requests are
 * queued first and read after one step of the world.
 */
using Galvor.Content;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Core.Content;

/// <summary>The app's address space over the repository's own content folder.</summary>
public sealed class StandardContentTests : IDisposable
{
    private readonly TestWorld _world = new();
    private readonly TempFolder _cache = new();
    private readonly ContentLoader _loader;

    public StandardContentTests()
    {
        // The dialog template comes from this factory and not from the content folder.
        var templates = new TemplateCatalogue().Register("Dialogs/Message", () => _world.Host.CreateTemplate("Message"));
        _loader = StandardContent.Install(_world.Host, ContentRoot(), _cache.Path, templates);
    }

    public void Dispose()
    {
        _world.Dispose();
        _cache.Dispose();
    }

    [Fact]
    public void Templates_pictures_voice_lines_music_and_sounds_load_and_a_track_that_is_not_there_is_a_logged_failure()
    {
        var template = _loader.LoadAssetAsync<SceneObject>("Dialogs/Message");
        var picture = _loader.LoadAssetAsync<Sprite>("Pictures/words/acorn");
        var russian = _loader.LoadAssetAsync<AudioClip>("Voice/ru/а");
        var english = _loader.LoadAssetAsync<AudioClip>("Voice/en/_a");
        var music = _loader.LoadAssetAsync<AudioClip>("Music/splash");
        var sound = _loader.LoadAssetAsync<AudioClip>("Sounds/success");
        var missing = _loader.LoadAssetAsync<AudioClip>("Music/no_such_track");
        _world.Step();

        Assert.Equal(AsyncOperationStatus.Succeeded, template.Status);
        Assert.Equal(256, picture.Result!.Texture.Width);
        Assert.True(russian.Result!.Length > 0.1f);
        Assert.True(english.Result!.Length > 0.1f);
        Assert.True(music.Result!.Length > 40f);
        Assert.InRange(sound.Result!.Length, 0.1f, 1.5f);
        Assert.Equal(AsyncOperationStatus.Failed, missing.Status);
        // The missing track is the only request allowed to log an error, so a problem with any of
        // the other six shows here too.
        Assert.Single(_world.Logged(LogLevel.Error));
    }

    private static string ContentRoot()
    {
        // Climbs parent by parent until the solution file is found; past the drive's root Parent
        // is null and the loop ends in the exception.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            if (File.Exists(Path.Combine(folder.FullName, "Tumbli.slnx")))
            {
                return Path.Combine(folder.FullName, "content");
            }
        }

        throw new InvalidOperationException("The repository's content folder was not found.");
    }
}
