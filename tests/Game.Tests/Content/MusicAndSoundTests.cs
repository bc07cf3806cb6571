using Galvor.Content;
using Galvor.Scenarios.Music;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;
using Tumbli.Game.Tests.Content.Records;
using Tumbli.MetaGame.Configs.MiniGame;

namespace Tumbli.Game.Tests.Content;

/// <summary>
/// The music and the sound effects as the game loads them: every track a sheet names and every
/// sound the tuning data names loads at its content address and decodes; the tracks last 40 to 90
/// seconds, run from their end into their start without a jump, and share one level well under
/// the voice; the sounds are short and soft. The two folders hold those clips and no others.
/// </summary>
public sealed partial class MusicAndSoundTests(MusicAndSoundTests.LoadedAudio audio) : IClassFixture<MusicAndSoundTests.LoadedAudio>
{
    [Fact]
    public void Every_track_the_sheets_name_loads_at_its_address_and_lasts_40_to_90_seconds()
    {
        Assert.Superset(new HashSet<string> { "splash", "menu" }, audio.Tracks.Keys.ToHashSet());
        Assert.Empty(audio.Failures);
        Assert.Empty(audio.Tracks.Where(t => t.Value.Length is < 40f or > 90f).Select(t => $"{t.Key}: {t.Value.Length} s"));

        // The "Sounds" sheet lists the tracks by their address.
        Assert.All(ContentData.Shared.Rows<SoundRow>(MetaGameNames.Sounds), row => Assert.Contains(row.Address, audio.Addresses));
    }

    [Fact]
    public void Every_track_runs_from_its_end_into_its_start_without_a_jump()
    {
        var faults = new List<string>();
        foreach (var (name, clip) in audio.Tracks)
        {
            for (var channel = 0; channel < clip.Channels; channel++)
            {
                var samples = Samples(clip, channel);
                var rms = Rms(samples);
                var jump = MathF.Abs(samples[0] - samples[^1]);
                var window = clip.Frequency / 100;
                var levelStep = MathF.Abs(Mean(samples.AsSpan(0, window)) - Mean(samples.AsSpan(samples.Length - window)));
                var surprise = LoopJoin.Surprise(samples);
                if (jump > 0.35f * rms || levelStep > 0.5f * rms || surprise > 8f)
                {
                    faults.Add($"{name} channel {channel}: step {jump / rms:0.00} RMS, 10 ms level step {levelStep / rms:0.00} RMS, {surprise:0.0} times the predictor's error");
                }
            }
        }

        Assert.Empty(faults);
    }

    [Fact]
    public void The_tracks_share_one_level_well_under_the_voice()
    {
        var music = audio.Tracks.ToDictionary(t => t.Key, t => Decibels(Rms(Samples(t.Value, 0))));

        // Every eighth voice clip is plenty to know the voice's level.
        var voice = ContentData.Shared.Manifest.Where((_, i) => i % 8 == 0)
            .Select(c => AudioClip.Load(ContentAddress.ResolveFile(ContentPaths.Voice, c.File))!)
            .Select(c => Decibels(Rms(Samples(c, 0)))).Average();

        Assert.True(music.Values.Max() - music.Values.Min() <= 2.0, string.Join(", ", music.Select(m => $"{m.Key} {m.Value:0.0} dB")));
        Assert.True(music.Values.Max() <= voice - 8.0, $"the loudest track has {music.Values.Max():0.0} dB RMS, the voice {voice:0.0} dB");
    }

    [Fact]
    public void Every_sound_the_data_names_loads_at_its_address_and_is_short_and_soft()
    {
        var fx = ContentData.Json("AudioFxConfig.json").AsObject().Where(p => ((string?)p.Value ?? "").Length > 0).Select(p => p.Key);
        Assert.Equal(["_fail", "_getReward", "_popupHide", "_popupShow", "_starAppear", "_success"], fx.Order(StringComparer.Ordinal));
        Assert.NotEmpty(ContentData.Json("FinishGameSoundsSettings.json")["_bubbleDestroySounds"]!.AsArray());
        Assert.Empty(audio.Failures);
        Assert.Empty(audio.Sounds.Where(s => s.Value.Length is < 0.1f or > 1.5f).Select(s => $"{s.Key}: {s.Value.Length} s"));
        Assert.Empty(audio.Sounds.Select(s => (s.Key, Peak: Decibels(Samples(s.Value, 0).Max(MathF.Abs)))).Where(s => s.Peak > -6.0).Select(s => $"{s.Key}: peak {s.Peak:0.0} dB"));
    }

    [Theory]
    [InlineData("music", "Music/")]
    [InlineData("sounds", "Sounds/")]
    public void A_folder_holds_the_named_clips_only_and_its_manifest_lists_each_with_its_length(string folder, string group)
    {
        var path = Path.Combine(ContentPaths.Content, folder);
        var clips = audio.Tracks.Concat(audio.Sounds).Where(c => audio.AddressOf[c.Key].StartsWith(group, StringComparison.Ordinal))
            .ToDictionary(c => c.Key + ".ogg", c => c.Value);
        var manifest = File.ReadAllLines(Path.Combine(path, "manifest.csv")).Skip(1).Select(l => l.Split(','))
            .ToDictionary(cells => cells[1], cells => double.Parse(cells[2], System.Globalization.CultureInfo.InvariantCulture));

        Assert.Equal(clips.Keys.Order(), Directory.GetFiles(path, "*.ogg").Select(Path.GetFileName).Order()!);
        Assert.Equal(clips.Keys.Order(), manifest.Keys.Order());
        Assert.Empty(clips.Where(c => Math.Abs(c.Value.Length - manifest[c.Key]) > 0.01).Select(c => $"{c.Key}: {c.Value.Length} s, the manifest says {manifest[c.Key]}"));
        if (folder == "music")
        {
            // Each track's score is kept beside it.
            Assert.All(clips.Keys, file => Assert.True(File.Exists(Path.Combine(path, Path.ChangeExtension(file, ".mid"))), file));
        }
    }

    private static float[] Samples(AudioClip clip, int channel)
    {
        var all = new float[clip.Samples * clip.Channels];
        Assert.True(clip.GetData(all, 0));
        var one = new float[clip.Samples];
        for (var i = 0; i < one.Length; i++)
        {
            one[i] = all[(i * clip.Channels) + channel];
        }

        return one;
    }

    private static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s * s;
        }

        return (float)Math.Sqrt(sum / samples.Length);
    }

    private static float Mean(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (var s in samples)
        {
            sum += s;
        }

        return (float)(sum / samples.Length);
    }

    private static double Decibels(float level) => 20.0 * Math.Log10(level);

    /// <summary>
    /// Every track the sheets name (the "Music" cells, read as track ids) and every sound the tuning
    /// data names, loaded once through the app's content loader.
    /// </summary>
    public sealed partial class LoadedAudio : IDisposable
    {
        private readonly EngineHost _host = new();
        private readonly string _cache = Path.Combine(Path.GetTempPath(), "tumbli-audio-" + Guid.NewGuid().ToString("N"));

        public LoadedAudio()
        {
            var loader = StandardContent.Install(_host, ContentPaths.Content, _cache, new TemplateCatalogue());
            var tracks = TrackNames().ToDictionary(n => n, n => $"{StandardContent.MusicGroup}/{n}");
            var sounds = SoundAddresses().ToDictionary(a => a[(a.IndexOf('/', StringComparison.Ordinal) + 1)..], a => a);
            AddressOf = tracks.Concat(sounds).ToDictionary(p => p.Key, p => p.Value);
            var handles = AddressOf.ToDictionary(p => p.Key, p => loader.LoadAssetAsync<AudioClip>(p.Value));
            _host.Step(1f / 60f);

            Failures = handles.Where(h => h.Value.Status != AsyncOperationStatus.Succeeded).Select(h => $"{AddressOf[h.Key]}: {h.Value.Status}")
                .Concat(_host.Log.Entries.Where(e => e.Level >= LogLevel.Error).Select(e => e.Message)).ToArray();
            Tracks = tracks.Keys.Where(n => handles[n].Result is not null).ToDictionary(n => n, n => handles[n].Result!);
            Sounds = sounds.Keys.Where(n => handles[n].Result is not null).ToDictionary(n => n, n => handles[n].Result!);
            Addresses = AddressOf.Values.ToHashSet();
        }

        public IReadOnlyDictionary<string, AudioClip> Tracks { get; }

        public IReadOnlyDictionary<string, AudioClip> Sounds { get; }

        /// <summary>The content address of every track and sound, by name.</summary>
        public IReadOnlyDictionary<string, string> AddressOf { get; }

        public IReadOnlySet<string> Addresses { get; }

        public IReadOnlyList<string> Failures { get; }

        public void Dispose()
        {
            _host.Dispose();
            if (Directory.Exists(_cache))
            {
                Directory.Delete(_cache, recursive: true);
            }
        }

        private static IEnumerable<string> TrackNames()
        {
            var data = ContentData.Shared;
            var ids = data.Rows<CommonSettingsConfigData>(MetaGameNames.Settings).Select(r => r.Music)
                .Concat(data.Games.Select(g => g.Music))
                .Concat(data.Rows<TheatreConfigData>("Theatre").Select(r => r.Music))
                .Concat(data.Rows<AudiobookConfigData>("Audiobook").Select(r => r.Music))
                .Concat(data.Rows<StickerBooksConfigData>("Stickerbook").Select(r => r.Music));
            var parser = new DefaultTrackParser();
            return ids.Select(id =>
            {
                parser.ParseTrack(id, 1f, out var track, out _);
                return track;
            }).Distinct();
        }

        /// <summary>The clips of the interface sounds, the end of a round and the end-of-game bubbles.</summary>
        private static IEnumerable<string> SoundAddresses()
        {
            var fx = ContentData.Json("AudioFxConfig.json").AsObject().Select(p => (string)p.Value!);
            var round = (string)ContentData.Json("FinishRoundSoundsSettings.json")["_endRoundSound"]!;
            var bubbles = ContentData.Json("FinishGameSoundsSettings.json")["_bubbleDestroySounds"]!.AsArray().Select(b => (string)b!);
            return fx.Append(round).Concat(bubbles).Concat(GameSoundAddresses()).Distinct();
        }

        /// <summary>
        /// The sounds the mini-games name: a game's scene settings hold their addresses as constants
        /// in its sources, so every "Sounds/…" literal under games/ is a clip that must be there.
        /// </summary>
        private static IEnumerable<string> GameSoundAddresses() =>
            Directory.EnumerateFiles(Path.Combine(ContentPaths.Root, "games"), "*.cs", SearchOption.AllDirectories)
                .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                    && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
                .SelectMany(f => SoundLiteral().Matches(File.ReadAllText(f)).Select(m => m.Groups[1].Value));

        [System.Text.RegularExpressions.GeneratedRegex("\"(Sounds/[a-z0-9_]+)\"")]
        private static partial System.Text.RegularExpressions.Regex SoundLiteral();
    }

    /// <summary>
    /// How surprising the first samples of a clip are after its last ones: a short linear predictor
    /// is fitted to the end of the clip, run across the join into the start, and its largest error
    /// there is given in units of its typical error at the end. A note that starts on the join scores
    /// a few units; a loop cut where its sound does not carry on (a note or its echo broken off)
    /// scores tens.
    /// </summary>
    private static class LoopJoin
    {
        private const int Order = 16;
        private const int Fitted = 2048;
        private const int Ahead = 4;

        public static float Surprise(float[] samples)
        {
            var end = samples.AsSpan(samples.Length - Fitted);
            var a = Coefficients(end);
            double sum = 0;
            for (var i = Order; i < Fitted; i++)
            {
                var e = Error(end, a, i);
                sum += e * e;
            }

            var typical = Math.Sqrt(sum / (Fitted - Order));
            var joined = new float[Order + Ahead];
            samples.AsSpan(samples.Length - Order).CopyTo(joined);
            samples.AsSpan(0, Ahead).CopyTo(joined.AsSpan(Order));
            var worst = 0.0;
            for (var i = Order; i < joined.Length; i++)
            {
                worst = Math.Max(worst, Math.Abs(Error(joined, a, i)));
            }

            return (float)(worst / typical);
        }

        private static double Error(ReadOnlySpan<float> x, double[] a, int i)
        {
            var e = (double)x[i];
            for (var j = 1; j <= Order; j++)
            {
                e += a[j] * x[i - j];
            }

            return e;
        }

        /// <summary>Levinson-Durbin over the autocorrelation (a little white noise added for stability).</summary>
        private static double[] Coefficients(ReadOnlySpan<float> x)
        {
            var r = new double[Order + 1];
            for (var k = 0; k <= Order; k++)
            {
                for (var i = 0; i + k < x.Length; i++)
                {
                    r[k] += x[i] * (double)x[i + k];
                }
            }

            r[0] *= 1.0001;
            var a = new double[Order + 1];
            a[0] = 1;
            var error = r[0];
            for (var i = 1; i <= Order; i++)
            {
                var acc = r[i];
                for (var j = 1; j < i; j++)
                {
                    acc += a[j] * r[i - j];
                }

                var k = -acc / error;
                var previous = (double[])a.Clone();
                for (var j = 1; j < i; j++)
                {
                    a[j] = previous[j] + (k * previous[i - j]);
                }

                a[i] = k;
                error *= 1 - (k * k);
            }

            return a;
        }
    }
}
