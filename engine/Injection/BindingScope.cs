namespace Tumbli.Engine.Injection;

/// <summary>How many instances one binding hands out.</summary>
internal enum BindingScope
{
    /// <summary>A new instance for every request (also the scope of a binding that names none).</summary>
    Transient,

    /// <summary>One instance for the binding, made on first request (or at start when non-lazy).</summary>
    Single,

    /// <summary>An existing object, handed out unchanged.</summary>
    Instance,
}
