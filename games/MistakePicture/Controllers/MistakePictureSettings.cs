using Tumbli.Engine.Core;

namespace EduTumbli.EduGames.MistakePicture.Controllers;

/// <summary>A set of mistakes of a level, one part after another.</summary>
public sealed class MistakePictureSettings : Behaviour
{
    private MistakePictureSettingsLevel[] _levels = [];

    public IReadOnlyList<MistakePictureSettingsLevel> Levels { get => _levels; set => _levels = [.. value]; }

    protected override void OnStart()
    {
        if (_levels.Length == 0)
        {
            Log.Error("[MistakePictureSettings] Levels list is empty.");
        }
    }
}
