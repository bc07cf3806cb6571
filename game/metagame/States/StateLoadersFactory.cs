using Tumbli.Engine.Injection;

namespace EduTumbli.MetaGame.States;

/// <summary>The loader of a remembered state's kind; none for a kind no screen remembers.</summary>
public sealed class StateLoadersFactory : PlaceholderFactory<MetaState, IMetaStateLoader?>
{
}
