using Galvor.Core.Asyncs;

namespace EduTumbli.MetaGame.States;

/// <summary>Reopens the screens of one kind of remembered state.</summary>
public interface IMetaStateLoader
{
    /// <summary>Completes when the screens of <paramref name="data"/> are open.</summary>
    Promise LoadState(MetaStateData data);
}
