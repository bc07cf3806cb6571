/*
 * Turns the physics callbacks of its object into lines of text, so that tests can compare the
 * order of contacts as plain strings.
 */
using Tumbli.Engine.Core;
using Tumbli.Engine.Physics;
using Tumbli.Engine.Tests.Core.Support;

namespace Tumbli.Engine.Tests.Physics.Support;

/// <summary>Writes every contact event of its object to the host's journal as "self trigger-enter other".</summary>
public sealed class ContactJournal : Behaviour, ITriggerEnter2D, ITriggerExit2D, ICollisionEnter2D, ICollisionExit2D
{
    public void OnTriggerEnter2D(Collider2D other) => Write($"{Name} trigger-enter {other.Name}");

    public void OnTriggerExit2D(Collider2D other) => Write($"{Name} trigger-exit {other.Name}");

    public void OnCollisionEnter2D(Collision2D collision) => Write($"{Name} collision-enter {collision.Collider.Name}");

    /// <summary>
    /// The suffix appears only when the collision arrives with its enabled flag off, so tests can
    /// tell the two kinds of exit apart.
    /// </summary>
    public void OnCollisionExit2D(Collision2D collision) => Write($"{Name} collision-exit {collision.Collider.Name}{(collision.Enabled ? "" : " (disabled)")}");

    private void Write(string line) => Host.Services.Get<Journal>().Write(line);
}
