using System.Text.Json.Serialization;

namespace EduTumbli.PlayerData.RewardData;

/// <summary>The owned puzzle pieces of every letter, stored as "LetterPuzzleData".</summary>
[Serializable]
public sealed class LetterPuzzleData
{
    // Not readonly: the record reader fills stored fields in place.
#pragma warning disable IDE0044
    [JsonInclude]
    private List<LetterPuzzleEntry> _entries = [];
#pragma warning restore IDE0044

    public List<LetterPuzzleEntry> Entries => _entries;
}
