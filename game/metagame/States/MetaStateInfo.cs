namespace EduTumbli.MetaGame.States;

/// <summary>What a menu screen remembers of itself; each screen kind has its own record.</summary>
public abstract record MetaStateInfo;
