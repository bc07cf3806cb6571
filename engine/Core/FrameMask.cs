namespace Tumbli.Engine.Core;

/// <summary>Which per-frame interfaces a behaviour implements, read once when it is constructed.</summary>
[Flags]
internal enum FrameMask
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    BeforeRender = 8,
}
