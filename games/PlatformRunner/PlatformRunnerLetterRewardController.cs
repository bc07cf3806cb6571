using Tumbli.Engine.Core;
using Tumbli.Engine.Injection;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Text;

namespace EduTumbli.EduGames.PlatformRunner;

/// <summary>
/// A bubble with a letter. Once it has scrolled past the level's miss point it says so, once; the
/// same letter comes again on a later stretch.
/// </summary>
public sealed class PlatformRunnerLetterRewardController : PlatformRunnerBaseRewardController, IUpdate
{
    private PlatformRunnerLevelController? _level;
    private string _key = string.Empty;
    private bool _missed;

    /// <summary>Raised once, with the key, when the bubble has scrolled past the miss point untaken.</summary>
    public event Action<string>? MissedReward;

    public TextRenderer? Text { get; set; }

    public Collider2D? Collider { get; set; }

    public string Key => _key;

    public bool Missed => _missed;

    /// <summary>The letter's text object, which flies into the task panel when the letter is collected.</summary>
    public SceneObject? LetterGO => Text?.SceneObject;

    [Inject]
    public void Construct(PlatformRunnerLevelController level) => _level = level;

    public void Init(string key)
    {
        _key = key ?? string.Empty;
        _missed = false;
        SceneObject.SetActive(true);
        if (Text is { } text)
        {
            text.SceneObject.SetActive(true);
            if (!Shows(_key))
            {
                text.Text = _key.ToUpperInvariant();
            }
        }
    }

    /// <summary>Whether the bubble's letter is the key's already (its text is the key in upper case).</summary>
    public bool Shows(string key)
    {
        if (Text is not { } text || !string.Equals(text.Text, key, StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        foreach (var c in text.Text)
        {
            if (char.IsLower(c))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Lays the letter out now, the bubble staying hidden (a bubble made ready before it is handed out).</summary>
    public void Prepare(string key)
    {
        if (Text is { } text)
        {
            text.Text = (key ?? string.Empty).ToUpperInvariant();
            text.UpdateVertexData();
        }
    }

    public void OnUpdate()
    {
        if (_missed || _level?.RewardMissPoint is not { } point || Transform.Position.X >= point.Position.X)
        {
            return;
        }

        _missed = true;
        MissedReward?.Invoke(_key);
    }

    protected override void BeforeDestroy()
    {
        if (Collider is { } collider)
        {
            collider.Enabled = false;
        }
    }
}
