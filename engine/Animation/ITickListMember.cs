namespace Tumbli.Engine.Animation;

/// <summary>Something a <see cref="TickList{T}"/> holds.</summary>
internal interface ITickListMember
{
    /// <summary>Where the member sits in its list, or -1; kept by the list.</summary>
    int TickIndex { get; set; }
}
