/*
 * Checks the generic StateMachine alone, with a small Door enum in place of the game's states.
 * Handlers write to a trace list, so the tests can compare the exact order in which exits, entries
 * and updates ran.
 */
using Inkbrawl.Framework.Fsm;

namespace Inkbrawl.Game.Tests.App;

public class StateMachineTests
{
    private enum Door
    {
        None,
        Closed,
        Open,
        Locked,
    }

    [Fact]
    public void A_change_asked_for_inside_a_handler_waits_until_the_current_change_is_complete()
    {
        var machine = new StateMachine<Door>(Door.None);
        var trace = new List<string>();
        machine.SetHandlers(Door.Closed, i_Enter: () => trace.Add("enter Closed"), i_Exit: () => trace.Add("exit Closed"));
        machine.SetHandlers(Door.Open, i_Enter: () =>
        {
            trace.Add("enter Open");
            // Asked for while Open is still being entered, so the request waits: the next trace
            // line still reads Open, and "exit Open" comes only after this handler has returned.
            machine.ChangeState(Door.Locked);
            trace.Add("still in " + machine.currentState);
        }, i_Exit: () => trace.Add("exit Open"));
        machine.SetHandlers(Door.Locked, i_Enter: () => trace.Add("enter Locked"));

        machine.ChangeState(Door.Closed);
        machine.ChangeState(Door.Open);

        Assert.Equal(["enter Closed", "exit Closed", "enter Open", "still in Open", "exit Open", "enter Locked"], trace);
        Assert.Equal(Door.Locked, machine.currentState);
    }

    [Fact]
    public void Changing_to_the_current_state_runs_its_exit_and_enter_again()
    {
        var machine = new StateMachine<Door>(Door.None);
        var trace = new List<string>();
        machine.SetHandlers(Door.Open, i_Enter: () => trace.Add("enter"), i_Update: () => trace.Add("update"), i_Exit: () => trace.Add("exit"));

        machine.ChangeState(Door.Open);
        // Not treated as a no-op: the same state is left and entered once more, which gives the
        // second "enter" in the trace.
        machine.ChangeState(Door.Open);
        machine.Update();

        Assert.Equal(["enter", "exit", "enter", "update"], trace);
    }

    [Fact]
    public void A_failing_handler_does_not_jam_later_changes()
    {
        var machine = new StateMachine<Door>(Door.None);
        machine.SetHandlers(Door.Open, i_Enter: () => throw new InvalidOperationException("boom"));

        Assert.Throws<InvalidOperationException>(() => machine.ChangeState(Door.Open));
        // The exception above reached the caller through ChangeState. A machine that still thought
        // itself in the middle of a change would merely queue this request, and currentState would
        // not become Closed.
        machine.ChangeState(Door.Closed);

        Assert.Equal(Door.Closed, machine.currentState);
    }
}
