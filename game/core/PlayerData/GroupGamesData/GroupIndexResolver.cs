/*
 * Turns language, letter and group into one key, so reading and incrementing meet at the same
 * stored counter.
 */
using System.Globalization;

namespace EduTumbli.PlayerData.GroupGamesData;

public sealed class GroupIndexResolver(GroupIndexModel model) : IGroupIndexResolver
{
    private readonly GroupIndexModel _model = model ?? throw new ArgumentNullException(nameof(model));

    public static string GroupKey(string language, string letter, int group) =>
        string.Format(CultureInfo.InvariantCulture, "{0}-{1}-{2}", language, letter, group);

    /// <summary>
    /// Only reads: after two increments of "en-A-3" it gives 3 until IncrementIndex runs again.
    /// </summary>
    public int GetNextIndex(string language, string letter, int group) => (_model.Find(GroupKey(language, letter, group))?.Index ?? 0) + 1;

    public void IncrementIndex(string language, string letter, int group) => _model.Increment(GroupKey(language, letter, group));
}
