using Galvor.Core;
using Galvor.Core.Asyncs;
using Galvor.Scenarios.Music;
using Galvor.Scenarios.Transitions;
using Tumbli.Engine.Audio;
using Tumbli.Engine.Core;

namespace Galvor.Framework.Tests.Scenarios;

/// <summary>A transition service with one curtain for every id; it writes each request to the trace.</summary>
public sealed class RecordingTransitions(SceneStage stage, BoolAnimator curtain) : IScenesTransitionService
{
    public BoolAnimator Curtain { get; } = curtain;

    public void LoadTransitions(IReadOnlyList<string> ids)
    {
    }

    public void ReleaseTransitions()
    {
    }

    public BoolAnimator GetDefaultTransition() => Curtain;

    public BoolAnimator GetTransition(string? id)
    {
        stage.Trace.Add(stage.Frame, $"transition({id})");
        return Curtain;
    }

    public Promise WaitForTransitionsLoad() => Promise.Yield();
}

/// <summary>A music service that only writes what it was asked to the trace.</summary>
public sealed class RecordingMusic(SceneStage stage) : IScenesMusicService
{
    public void Play(string? trackId) => stage.Trace.Add(stage.Frame, $"music play({trackId})");

    public void StopIfTrackIsDifferent(string? trackId) => stage.Trace.Add(stage.Frame, $"music stop unless({trackId})");

    public void Reload()
    {
    }
}

/// <summary>Curtains by id from templates, or nothing for unknown ids; loads take one frame.</summary>
public sealed class TemplateTransitionFactory(Transform? parent) : ITransitionFactory
{
    public Dictionary<string, SceneObject> Templates { get; } = [];

    public List<string> Requests { get; } = [];

    public int Unloads { get; private set; }

    public async Promise<BoolAnimator?> CreateAsync(string id)
    {
        Requests.Add(id);
        await Promise.Yield();
        return id is not null && Templates.TryGetValue(id, out var template)
            ? SceneObject.Instantiate(template, parent).GetComponent<BoolAnimator>()
            : null;
    }

    public void UnloadAll() => Unloads++;
}

/// <summary>Clips by track name, made in memory; unknown names give nothing. Loads take one frame.</summary>
public sealed class MemoryMusicLoader : IMusicClipLoader
{
    public Dictionary<string, AudioClip> Clips { get; } = [];

    public List<string> Loads { get; } = [];

    public int Unloads { get; private set; }

    /// <summary>When set, a load of this track throws.</summary>
    public string? Failing { get; set; }

    public async Promise<AudioClip?> Load(string trackName)
    {
        Loads.Add(trackName);
        await Promise.Yield();
        if (trackName == Failing)
        {
            throw new InvalidOperationException($"the clip {trackName} is broken");
        }

        return Clips.GetValueOrDefault(trackName);
    }

    public void UnloadAll() => Unloads++;

    public AudioClip Add(string name, float seconds = 10f)
    {
        var clip = AudioClip.Create(name, (int)(seconds * 100), 1, 100);
        Clips[name] = clip;
        return clip;
    }
}
