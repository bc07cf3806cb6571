/*
 * Checks the file-backed providers against real files in a temporary folder. The constructor
 * mounts them on one loader under "Pictures", "Voice" and "Music", with pictures drawn at scale 2
 * and cached beside their sources. A test writes its files, asks for an address, steps a frame and
 * then looks at pixels, clip lengths or the log. Loaded does the request, the step and the success
 * check, and Load keeps only the asset; tests that expect a failure call the loader directly.
 * Tests that need a cache file's path, or a preparation without the loader, make a second
 * SvgSpriteProvider over the same folders.
 */
using Galvor.Content;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Engine.Imaging;
using Tumbli.Engine.Rendering;

namespace Galvor.Framework.Tests.Core.Content;

/// <summary>The content files behind addresses: pictures drawn from SVG and cached, voice clips through the manifest, audio by name.</summary>
public sealed class FileProviderTests : IDisposable
{
    // The left half of the view box is red; the view box does not start at the origin.
    private const string HalfRed = """
        <svg xmlns="http://www.w3.org/2000/svg" viewBox="10 10 20 10">
          <rect x="0" y="0" width="20" height="40" fill="#ff0000"/>
          <rect x="30" y="0" width="40" height="40" fill="#0000ff"/>
        </svg>
        """;

    private readonly TestWorld _world = new();
    private readonly TempFolder _folder = new();
    private readonly ContentLoader _loader;

    public FileProviderTests()
    {
        // The folders do not exist yet at this point: each test writes its files afterwards, so
        // the providers have to look on the disk when they are asked and not when they are made.
        _loader = ContentLoader.Install(
            _world.Host,
            new SvgSpriteProvider("Pictures", Path.Combine(_folder.Path, "pictures"), Path.Combine(_folder.Path, "cache"), _world.Host.Log) { Scale = 2f },
            new VoiceClipProvider("Voice", Path.Combine(_folder.Path, "voice")),
            new AudioFileProvider("Music", Path.Combine(_folder.Path, "music")));
    }

    public void Dispose()
    {
        _world.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_picture_is_drawn_at_its_scale_inside_its_view_box_with_a_centred_pivot()
    {
        _folder.Write("pictures/ui/flag.svg", HalfRed);

        var sprite = Load<Sprite>("Pictures/ui/flag");

        // The view box is 20 by 10 units, and the provider's scale of 2 makes that 40 by 20
        // pixels.
        Assert.Equal(40, sprite.Texture.Width);
        Assert.Equal(20, sprite.Texture.Height);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0.5f), sprite.Pivot);
        var image = sprite.Texture.ToImage();
        // Pixel 5 lies at x = 10 + 5 / 2 = 12.5 in the drawing, inside the red rectangle that ends
        // at 20. Pixel 30 lies at 25, between the red and the blue one, and must stay transparent.
        // Were the view box's origin ignored, it would lie at 15 and come out red.
        Assert.Equal((255, 0, 0, 255), Pixel(image, 5, 10));
        Assert.Equal((0, 0, 0, 0), Pixel(image, 30, 10));
    }

    [Theory]
    [InlineData("Pictures/ui/flag@x2", 80, 40)]
    [InlineData("Pictures/ui/flag@x1.5", 60, 30)]
    [InlineData("Pictures/ui/flag", 40, 20)]
    public void An_address_may_ask_for_a_finer_drawing_of_the_same_world_size(string address, int width, int height)
    {
        _folder.Write("pictures/ui/flag.svg", HalfRed);
        var plain = Load<Sprite>("Pictures/ui/flag");

        var sprite = Load<Sprite>(address);

        Assert.Equal((width, height), (sprite.Texture.Width, sprite.Texture.Height));
        // More pixels must not make the sprite larger in the world, so a finer drawing can replace
        // the plain one without moving a layout.
        Assert.Equal(plain.Bounds.Size, sprite.Bounds.Size);
        // The points sit just inside the middle of each half, whatever the width: for 80 pixels
        // they are x = 19 and x = 61, either side of the edge at 40.
        Assert.Equal((255, 0, 0, 255), Pixel(sprite.Texture.ToImage(), (width / 4) - 1, height / 2));
        Assert.Equal((0, 0, 0, 0), Pixel(sprite.Texture.ToImage(), (width * 3 / 4) + 1, height / 2));
    }

    [Theory]
    [InlineData("Pictures/ui/flag@x")]
    [InlineData("Pictures/ui/flag@xtwo")]
    [InlineData("Pictures/ui/flag@x0")]
    [InlineData("Pictures/ui/flag@x100")]
    public void A_scale_that_does_not_read_is_no_picture(string address)
    {
        // The picture itself exists, so it is the suffix alone that fails the load: no number, not
        // a number, zero, or one too large to be taken.
        _folder.Write("pictures/ui/flag.svg", HalfRed);

        var handle = _loader.LoadAssetAsync<Sprite>(address);
        _world.Step();

        Assert.Equal(AsyncOperationStatus.Failed, handle.Status);
    }

    [Fact]
    public void A_drawing_is_cached_under_the_hash_of_the_picture_and_its_scale_and_reused()
    {
        var svg = System.Text.Encoding.UTF8.GetBytes(HalfRed);
        _folder.Write("pictures/flag.svg", svg);
        // Never installed on the loader; it only tells the cache file's path. Folders and scale
        // must match the installed provider's, while the prefix "P" may differ because the path
        // does not depend on it.
        var provider = new SvgSpriteProvider("P", Path.Combine(_folder.Path, "pictures"), Path.Combine(_folder.Path, "cache")) { Scale = 2f };
        var cacheFile = provider.CacheFileOf(svg);

        // Released at once, so that the next load goes back to the provider; while a handle held
        // the sprite, the loader would share it and never look at the cache.
        Loaded<Sprite>("Pictures/flag").Release();
        Assert.True(File.Exists(cacheFile));

        // A cached drawing is taken as it is: replace it with a plain green one of the same size.
        var green = new byte[40 * 20 * 4];
        // Four bytes a pixel in the order red, green, blue, alpha: only green and alpha are set,
        // which gives an opaque green.
        for (var i = 0; i < green.Length; i += 4)
        {
            green[i + 1] = 255;
            green[i + 3] = 255;
        }

        // The SVG is unchanged, so its hash still leads to this file; a green pixel can only come
        // from the cache, a red one would mean the picture was drawn again.
        File.WriteAllBytes(cacheFile, ImageCodec.EncodePng(new RgbaImage(40, 20, green)));
        var again = Loaded<Sprite>("Pictures/flag");
        Assert.Equal((0, 255, 0, 255), Pixel(again.Result!.Texture.ToImage(), 5, 10));
        again.Release();

        // Other bytes give another hash, so the green file no longer applies and the picture is
        // drawn anew in yellow.
        _folder.Write("pictures/flag.svg", HalfRed.Replace("#ff0000", "#ffff00", StringComparison.Ordinal));
        var changed = Loaded<Sprite>("Pictures/flag");
        Assert.Equal((255, 255, 0, 255), Pixel(changed.Result!.Texture.ToImage(), 5, 10));
        // The drawing of the earlier version stays in the folder: nothing removes it when the
        // picture changes.
        Assert.Equal(2, Directory.GetFiles(Path.Combine(_folder.Path, "cache")).Length);
    }

    [Fact]
    public void A_picture_that_fails_is_one_log_line_however_often_and_as_whatever_it_is_asked_for()
    {
        // Half of the text leaves the XML without its closing tags, so it cannot be parsed.
        _folder.Write("pictures/ui/broken.svg", HalfRed[..(HalfRed.Length / 2)]);

        var first = _loader.LoadAssetAsync<Sprite>("Pictures/ui/broken");
        _world.Step();
        var again = _loader.LoadAssetAsync<Sprite>("Pictures/ui/broken");
        // Another asset type for the same file: the line is logged once for the picture, not once
        // for each type asked for.
        var texture = _loader.LoadAssetAsync<Texture2D>("Pictures/ui/broken");
        _world.Step();

        Assert.Equal([AsyncOperationStatus.Failed, AsyncOperationStatus.Failed, AsyncOperationStatus.Failed], new[] { first.Status, again.Status, texture.Status });
        // Counts the entries of every level, so a repeat logged as a mere warning would fail the
        // test too.
        Assert.StartsWith("The picture 'ui/broken.svg' ", Assert.Single(_world.Host.Log.Entries).Message);
    }

    [Fact]
    public void A_cached_drawing_that_does_not_decode_is_said_in_printable_text_and_drawn_again()
    {
        var svg = System.Text.Encoding.UTF8.GetBytes(HalfRed);
        _folder.Write("pictures/flag.svg", svg);
        Loaded<Sprite>("Pictures/flag").Release();
        var cacheFile = new SvgSpriteProvider("P", Path.Combine(_folder.Path, "pictures"), Path.Combine(_folder.Path, "cache")) { Scale = 2f }.CacheFileOf(svg)!;
        var spoiled = File.ReadAllBytes(cacheFile);
        // The length and the first 44 bytes stay as they were and the rest becomes zeros, so the
        // file is still there to be found but fails while it is decoded.
        Array.Clear(spoiled, 44, spoiled.Length - 44);
        File.WriteAllBytes(cacheFile, spoiled);

        var again = Load<Sprite>("Pictures/flag");

        // Red again shows that a spoiled cache file costs a new drawing and one log line, not the
        // load.
        Assert.Equal((255, 0, 0, 255), Pixel(again.Texture.ToImage(), 5, 10));
        var line = Assert.Single(_world.Host.Log.Entries);
        Assert.StartsWith("The cached drawing of 'Pictures/flag' is unreadable (", line.Message);
        // The reason in the brackets may quote bytes of the file, so it must hold no control
        // characters; the next check makes sure it is not left empty either.
        Assert.DoesNotContain(line.Message, char.IsControl);
        Assert.DoesNotContain("()", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_picture_prepared_on_another_thread_is_drawn_into_the_cache_and_its_load_only_makes_the_texture()
    {
        var svg = System.Text.Encoding.UTF8.GetBytes(HalfRed);
        _folder.Write("pictures/flag.svg", svg);
        var provider = new SvgSpriteProvider("P", Path.Combine(_folder.Path, "pictures"), Path.Combine(_folder.Path, "cache")) { Scale = 2f };
        var worker = new Thread(() =>
        {
            provider.Prepare("P/flag");
            // Must return quietly for a picture that is not there: an exception that escapes a
            // plain thread would end the whole test process. The failure is met later, by Load.
            provider.Prepare("P/missing");
        });
        worker.Start();
        // Joined before anything is checked, so the cache file is complete and the prepared
        // drawing is visible to this thread.
        worker.Join();
        Assert.True(File.Exists(provider.CacheFileOf(svg)));

        // The load takes what was prepared: the picture changed since is not drawn again.
        _folder.Write("pictures/flag.svg", HalfRed.Replace("#ff0000", "#ffff00", StringComparison.Ordinal));
        // Called on the provider directly, without loader or frame. Red shows that the prepared
        // drawing was used; yellow would mean the file was read again.
        var sprite = (Sprite)provider.Load("P/flag", typeof(Sprite));

        Assert.Equal((40, 20), (sprite.Texture.Width, sprite.Texture.Height));
        Assert.Equal((255, 0, 0, 255), Pixel(sprite.Texture.ToImage(), 5, 10));
        Assert.Throws<ContentLoadException>(() => provider.Load("P/missing", typeof(Sprite)));
    }

    /// <summary>
    /// Each row is a label, used only in the assertion's message, and the bytes of the file. In the
    /// last row the entity goes before the first rectangle, the only one whose x is "0", and XML
    /// refuses an entity that was never declared.
    /// </summary>
    public static TheoryData<string, byte[]> BrokenPictures() => new()
    {
        { "cut short", System.Text.Encoding.UTF8.GetBytes(HalfRed[..(HalfRed.Length / 2)]) },
        { "empty", [] },
        { "not text", [0xFF, 0xD8, 0x00, 0x3C, 0x01] },
        { "an undefined entity", System.Text.Encoding.UTF8.GetBytes(HalfRed.Replace("<rect x=\"0\"", "&bogus;<rect x=\"0\"", StringComparison.Ordinal)) },
    };

    [Theory]
    [MemberData(nameof(BrokenPictures))]
    public void A_picture_that_cannot_be_read_is_a_failed_load_with_one_log_line_naming_it(string what, byte[] svg)
    {
        _folder.Write("pictures/ui/broken.svg", svg);
        // A sound picture loaded in the same frame shows that one failure does not stop the loads
        // beside it.
        _folder.Write("pictures/ui/flag.svg", HalfRed);

        var broken = _loader.LoadAssetAsync<Sprite>("Pictures/ui/broken");
        var fine = _loader.LoadAssetAsync<Sprite>("Pictures/ui/flag");
        _world.Step();

        // Written as Assert.True because Assert.Equal takes no message, and the label tells which
        // row failed.
        Assert.True(AsyncOperationStatus.Failed == broken.Status, what);
        Assert.Equal(AsyncOperationStatus.Succeeded, fine.Status);
        var line = Assert.Single(_world.Host.Log.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith("The picture 'ui/broken.svg' for 'Pictures/ui/broken' could not be drawn: ", line.Message);
        // The reason comes from whatever failed underneath and may span lines; the log entry must
        // not.
        Assert.DoesNotContain('\n', line.Message);
    }

    [Theory]
    [InlineData("Pictures/escape", false)]
    [InlineData("Pictures/away/flag", false)]
    [InlineData("Pictures/chain", false)]
    [InlineData("Pictures/loop", false)]
    [InlineData("Pictures/alias", true)]
    [InlineData("Pictures/inner/flag", true)]
    [InlineData("Pictures/ui/flag", true)]
    public void A_symbolic_link_that_points_out_of_the_content_folder_is_refused_and_one_inside_is_followed(string address, bool loads)
    {
        _folder.Write("pictures/ui/flag.svg", HalfRed);
        _folder.Write("outside/flag.svg", HalfRed);
        var pictures = Path.Combine(_folder.Path, "pictures");
        var outside = Path.Combine(_folder.Path, "outside");
        // A relative target counts from the link's own folder, so this one climbs out of
        // "pictures" to the file outside. That file exists and is a good picture, so only the
        // refusal can fail the load.
        File.CreateSymbolicLink(Path.Combine(pictures, "escape.svg"), Path.Combine("..", "outside", "flag.svg"));
        Directory.CreateSymbolicLink(Path.Combine(pictures, "away"), outside);
        File.CreateSymbolicLink(Path.Combine(pictures, "hop.svg"), Path.Combine(outside, "flag.svg"));
        // Its direct target lies inside the folder and only the next hop leads out, so a check
        // that follows a single step would let it through.
        File.CreateSymbolicLink(Path.Combine(pictures, "chain.svg"), "hop.svg");
        // Points at itself and never reaches a file; it is refused with the same message as the
        // links that lead out.
        File.CreateSymbolicLink(Path.Combine(pictures, "loop.svg"), "loop.svg");
        File.CreateSymbolicLink(Path.Combine(pictures, "alias.svg"), Path.Combine("ui", "flag.svg"));
        // An absolute target that ends inside the folder: what counts is where the link leads, not
        // how it is written.
        Directory.CreateSymbolicLink(Path.Combine(pictures, "inner"), Path.Combine(pictures, "ui"));

        var handle = _loader.LoadAssetAsync<Sprite>(address);
        _world.Step();

        Assert.Equal(loads ? AsyncOperationStatus.Succeeded : AsyncOperationStatus.Failed, handle.Status);
        Assert.Equal(loads ? 0 : 1, _world.Logged(LogLevel.Error).Count(e => e.Message.Contains("leaves the content folder.", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_content_folder_that_is_itself_a_link_serves_what_lies_inside_its_target()
    {
        _folder.Write("real/ui/flag.svg", HalfRed);
        var linked = Path.Combine(_folder.Path, "linked");
        Directory.CreateSymbolicLink(linked, Path.Combine(_folder.Path, "real"));

        // The path keeps the name of the link and is not rewritten to its target, although the
        // check has to compare the real places of both root and file.
        Assert.Equal(Path.Combine(linked, "ui", "flag.svg"), ContentAddress.ResolveFile(linked, "ui/flag.svg"));
        Assert.Throws<ArgumentException>(() => ContentAddress.ResolveFile(Path.Combine(linked, "ui"), "../flag.svg"));
    }

    [Fact]
    public void Releasing_the_last_reference_to_a_picture_frees_its_texture_at_once()
    {
        _folder.Write("pictures/flag.svg", HalfRed);
        var handle = _loader.LoadAssetAsync<Sprite>("Pictures/flag");
        _world.Step();
        var sprite = handle.Result!;

        handle.Release();

        // No frame is stepped between the release and this check, so the texture must be freed
        // within Release itself.
        Assert.True(sprite.IsDestroyed);
        Assert.True(sprite.Texture.IsDestroyed);
    }

    [Fact]
    public void A_voice_address_goes_through_the_manifest_and_never_leaves_the_voice_folder()
    {
        _folder.Write("voice/ru/kot-1234.wav", Wav.Silence(0.5f));
        // A readable clip right beside the voice folder, so the load of "escape" cannot fail
        // merely because the file is missing.
        _folder.Write("secret.wav", Wav.Silence(0.5f));
        // Each row maps a language and a key to a file relative to the voice folder. The first
        // text is quoted because it holds a comma; split there, the row would give a wrong
        // duration column.
        _folder.Write("voice/manifest.csv", """
            language,key,file,text,duration
            ru,кот,ru/kot-1234.wav,"кот, кошка",0.5
            ru,escape,../secret.wav,x,0.5
            """);

        var clip = Load<AudioClip>("Voice/ru/кот");
        var escape = _loader.LoadAssetAsync<AudioClip>("Voice/ru/escape");
        var unknown = _loader.LoadAssetAsync<AudioClip>("Voice/en/cat");
        _world.Step();

        Assert.Equal(0.5f, clip.Length, 3);
        Assert.Equal(AsyncOperationStatus.Failed, escape.Status);
        Assert.Equal(AsyncOperationStatus.Failed, unknown.Status);
        // The address itself is well formed, so the bad path comes to light only when the
        // manifest's file is resolved, and the message has to name that path.
        Assert.Contains(_world.Logged(LogLevel.Error), e => e.Message.Contains("'../secret.wav'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("Voice/ru/кот", "voice/ru/kot-1234.ogg")]
    [InlineData("Music/Splash", "music/Splash.ogg")]
    public void A_clip_that_does_not_decode_is_one_line_naming_its_address_and_why(string address, string file)
    {
        // Starts like an OGG file and then holds plain text, so the file is found by its name and
        // fails only in decoding.
        _folder.Write(file, "OggS but nothing after"u8.ToArray());
        // Only the voice row needs the manifest; for music the clip is found by its file name and
        // this file plays no part.
        _folder.Write("voice/manifest.csv", "language,key,file,text,duration\nru,кот,ru/kot-1234.ogg,кот,0.5\n");

        var clip = _loader.LoadAssetAsync<AudioClip>(address);
        _world.Step();

        Assert.Equal(AsyncOperationStatus.Failed, clip.Status);
        var line = Assert.Single(_world.Host.Log.Entries);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.StartsWith($"The clip of '{address}'", line.Message, StringComparison.Ordinal);
        Assert.Contains("is not a readable WAV, OGG or MP3 file", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Music_without_tracks_is_a_logged_failure_and_a_track_put_there_later_loads()
    {
        var none = _loader.LoadAssetAsync<AudioClip>("Music/Splash");
        _world.Step();
        Assert.Equal(AsyncOperationStatus.Failed, none.Status);
        Assert.Single(_world.Logged(LogLevel.Error));

        // The folder itself did not exist during the first request, so neither the failure nor the
        // empty listing may be remembered.
        _folder.Write("music/Splash.wav", Wav.Silence(1f));

        Assert.Equal(1f, Load<AudioClip>("Music/Splash").Length, 3);
    }

    [Fact]
    public void Whether_an_asset_exists_is_known_without_loading_or_logging_anything()
    {
        _folder.Write("voice/ru/kot-1234.wav", Wav.Silence(0.5f));
        _folder.Write("voice/manifest.csv", "language,key,file,text,duration\nru,кот,ru/kot-1234.wav,кот,0.5\n");

        Assert.False(_loader.Exists("Music/Splash"));
        // WAV bytes under an .ogg name are good enough here, since nothing is decoded to answer
        // whether the asset exists.
        _folder.Write("music/Splash.ogg", Wav.Silence(0.1f));
        Assert.True(_loader.Exists("Music/Splash"));
        Assert.True(_loader.Exists("Voice/ru/кот"));
        // The voice folder is served, but the manifest has no row for this key; the next address
        // has no provider at all.
        Assert.False(_loader.Exists("Voice/ru/дом"));
        Assert.False(_loader.Exists("Sounds/success"));
        // Simply false, where LoadAssetAsync throws for an address of this shape, so a caller can
        // ask without guarding the call.
        Assert.False(_loader.Exists("../Music/Splash"));
        Assert.Equal(0, _loader.EntryCount);
        Assert.Empty(_world.Host.Log.Entries);
    }

    /// <summary>
    /// Drops the handle without releasing it, so the asset stays loaded for the rest of the test.
    /// Use Loaded where the reference has to go.
    /// </summary>
    private T Load<T>(string address)
        where T : class => Loaded<T>(address).Result!;

    /// <summary>
    /// One step is enough because no work is handed to a worker here; for an asset already loaded
    /// the step changes nothing. The handle is the caller's to release.
    /// </summary>
    private AsyncOperationHandle<T> Loaded<T>(string address)
        where T : class
    {
        var handle = _loader.LoadAssetAsync<T>(address);
        _world.Step();
        Assert.Equal(AsyncOperationStatus.Succeeded, handle.Status);
        return handle;
    }

    private static (int R, int G, int B, int A) Pixel(RgbaImage image, int x, int y)
    {
        // Pixels lie row by row from the top, four bytes each: (5, 10) in a picture 40 wide starts
        // at (10 * 40 + 5) * 4 = 1620. Keep x below the width, or the index runs on into the next
        // row.
        var i = ((y * image.Width) + x) * 4;
        return (image.Pixels[i], image.Pixels[i + 1], image.Pixels[i + 2], image.Pixels[i + 3]);
    }
}
