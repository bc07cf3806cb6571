namespace EduTumbli.Shared.Stages;

/// <summary>Tells every stage that is waiting that it is complete.</summary>
public sealed record StageCompleteSignal;
