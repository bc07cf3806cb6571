using EduTumbli.EduGames.Birthday.Celebrate;
using Tumbli.TestKit;
using Tumbli.Tutorials;

namespace Tumbli.Games.Tests.Birthday;

/// <summary>Plays the party the way a child does: a tablecloth, the cups and a cake put on the table, then the present tapped open.</summary>
internal static class CelebratePlayer
{
    /// <param name="session">The session the party runs in.</param>
    /// <param name="tapCloth">Choose the tablecloth by a tap instead of a drop.</param>
    /// <param name="tapAtEnd">End the party by a last tap on the present instead of waiting.</param>
    /// <param name="shot">Handed the moments worth a screenshot.</param>
    /// <param name="guided">The party shows its hands: the present's stays on it until it is open.</param>
    public static BirthdayCelebrateScenario PlayAll(GameSession session, bool tapCloth = false, bool tapAtEnd = true, Action<string>? shot = null, bool guided = false)
    {
        var party = session.WaitFor<BirthdayCelebrateScenario>(1800);
        var cloths = party.TableclothDrags!;
        session.StepUntil(() => party.Phase == BirthdayCelebratePhase.Tablecloth && cloths.Cloths.All(c => c.DragEnabled), "the tablecloths to be offered", 600);
        session.StepSeconds(0.6f);
        shot?.Invoke("party-1-tablecloths");
        var cloth = cloths.Cloths[1];
        if (tapCloth)
        {
            session.Tap(cloth.SceneObject);
        }
        else
        {
            session.Drag(cloth.SceneObject, party.Table!.Place!.SceneObject);
        }

        session.StepUntil(() => party.Phase == BirthdayCelebratePhase.Cups && party.Cups!.Cups.All(c => c.DragEnabled), "the cups to be offered", 600);
        var slots = party.CupSlots!.Slots;
        for (var i = 0; i < slots.Length; i++)
        {
            var cup = party.Cups!.Cups[i];
            session.StepUntil(() => cup.DraggableItem!.IsDragEnabled, $"cup {i + 1} to stand", 120);
            session.Drag(cup.SceneObject, slots[i].SceneObject);
            var slot = slots[i];
            Xunit.Assert.True(slot.Filled, $"cup {i + 1} at {cup.Transform.Position} did not fill slot at {slot.Transform.Position}; places {cup.SceneObject.GetComponent<EduTumbli.EduGames.Birthday.BirthdayDragInsertingElement>()!.Places.Count}, place on {slot.Place!.Collider!.Enabled}");
        }

        session.StepUntil(() => party.Phase == BirthdayCelebratePhase.Cake && party.CakeDrags!.Cakes.All(c => c.DragEnabled), $"the cakes to be offered (phase {party.Phase}, slots {string.Join(",", slots.Select(s => s.Filled))})", 600);
        var cake = party.CakeDrags!.Cakes[2];
        session.StepUntil(() => cake.DraggableItem!.IsDragEnabled, "the cake to stand", 120);
        session.Drag(cake.SceneObject, party.CakeSlot!.SceneObject);

        shot?.Invoke("party-2-table-laid");
        var present = party.Present!;
        session.StepUntil(() => party.Phase == BirthdayCelebratePhase.Present, "the guests to cheer", 1200);
        shot?.Invoke("party-3-guests");
        var lid = present.BoxTop!.Transform;
        bool HandShown() => session.FindAll<TapTutorialHand>().Any(h => h.SceneObject.ActiveInHierarchy && !h.IsStopped);
        for (var tap = 0; tap < 3; tap++)
        {
            session.StepUntil(() => present.Tap!.IsWaiting, $"tap {tap + 1} of the present to be awaited", 1200);
            if (guided)
            {
                session.StepUntil(HandShown, $"the hand on the present before tap {tap + 1}", 120);
            }

            var before = lid.Position.Y;
            session.Tap(present.SceneObject);
            if (tap < 2)
            {
                // Each tap short of the opening shows that it counted, and a guiding hand goes on showing the next.
                session.StepSeconds(0.8f);
                Xunit.Assert.True(lid.Position.Y > before + 0.2f, $"the lid at {lid.Position.Y:0.00} after tap {tap + 1}, {before:0.00} before it");
                Xunit.Assert.True(!guided || HandShown(), $"the hand left the present after tap {tap + 1}");
                shot?.Invoke(tap == 0 ? "party-3b-present-tapped" : "party-3c-present-tapped-twice");
            }
        }

        session.StepUntil(() => party.Phase == BirthdayCelebratePhase.End && present.Tap!.IsWaiting, "the party's last wait", 900);
        Xunit.Assert.False(HandShown(), "a hand still on the opened present");
        shot?.Invoke("party-4-present-open");
        if (tapAtEnd)
        {
            session.Tap(present.SceneObject);
        }

        return party;
    }
}
