using Tumbli.Engine.Core;

namespace Galvor.EditorTools.Recorder;

/// <summary>Shows the pointer in editor recordings; it does nothing in the app.</summary>
public sealed class RecorderCursor : Behaviour;
