using Galvor.Core.Asyncs;

namespace EduTumbli.MetaGame.States;

/// <summary>Replays the remembered menu state while the main menu loads.</summary>
public interface IMetaLoader
{
    /// <summary>Completes when the remembered screens are open again, or on the next main-loop pass when there are none.</summary>
    Promise Load();
}
