/*
 * Pairs the scene object that raised an interaction with its pointer data.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Events;

namespace Galvor.Controls.Layout;

public readonly record struct LayoutInteractionArgs(SceneObject Sender, PointerEventData EventData);
