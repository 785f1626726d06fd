/*
 * Checks state machines through the module that creates, finds, updates and destroys them. A Door
 * owns the machines and holds the log: its states, Shut and Open, share the base class Recording,
 * which writes each callback into the owner's list, so a test compares that list with the expected
 * order. Time passes only when a test steps the game, which makes the logged update times exact.
 * The error tests also check that a refused call leaves the module and the machine as they were.
 */
namespace Vorlan.Tests;

public sealed class FsmTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly Door _door = new();

    private static FsmModule Machines => ModuleLocator.Fsm;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void States_hear_every_step_of_a_machines_life()
    {
        var (shut, open) = (new Shut(), new Open());
        var fsm = Machines.CreateFsm(_door, shut, open);
        // The machine is not started yet, so this frame must add no update to the log.
        _game.Step();
        fsm.Start<Shut>();
        ModuleLocator.Base.GameSpeed = 2;
        // At double speed one real second is two game seconds: the state logs "update 2 1", and
        // its own time counts the scaled 2.
        _game.Step(1);
        Assert.Equal(2, fsm.CurrentStateTime);

        shut.GoTo(fsm, typeof(Open));
        Assert.Equal((open, 0f), (fsm.CurrentState, fsm.CurrentStateTime));
        // Changing to the current state is a full change: Open exits and enters again.
        open.GoTo(fsm, typeof(Open));
        // Destruction exits the current state with True, then calls destroy on every state in the
        // order given at creation. The owner must still be set at that point, or the last lines
        // would not reach its log.
        Assert.True(Machines.DestroyFsm(fsm));
        _game.Step();

        Assert.Equal(
        [
            "Shut init", "Open init", "Shut enter", "Shut update 2 1", "Shut exit False", "Open enter",
            "Open exit False", "Open enter", "Open exit True", "Shut destroy", "Open destroy",
        ], _door.Calls);
        Assert.Equal((true, false, 0), (fsm.IsDestroyed, fsm.IsRunning, Machines.Count));
    }

    [Fact]
    public void Machines_are_kept_by_owner_type_and_name()
    {
        var named = Machines.CreateFsm("front", _door, new Shut());
        // The name is part of the key, so a lookup by type alone does not find "front".
        Assert.Null(Machines.GetFsm<Door>());
        var unnamed = Machines.CreateFsm(_door, new List<FsmState<Door>> { new Shut() });

        Assert.Same(named, Machines.GetFsm(typeof(Door), "front"));
        Assert.Equal($"{typeof(Door).FullName}.front", named.FullName);
        Assert.Equal([named, unnamed], Machines.GetAllFsms().Cast<IFsm<Door>>());
        // A null name counts as no name, so this collides with the unnamed machine.
        Raises.Framework($"Already exist FSM '{typeof(Door).FullName}'.", () => Machines.CreateFsm(null, _door, new Shut()));

        Assert.True(Machines.DestroyFsm(named));
        Assert.False(Machines.DestroyFsm(named));
        Assert.False(Machines.DestroyFsm<Door>("front"));
        Assert.True(Machines.HasFsm<Door>());
    }

    [Fact]
    public void Misuse_is_named_and_registers_nothing()
    {
        var (owner, shutName, openName) = (typeof(Door).FullName, typeof(Shut).FullName, typeof(Open).FullName);
        Raises.Framework("FSM owner is invalid.", () => Machines.CreateFsm<Door>("", null!, new Shut()));
        Raises.Framework("FSM states is invalid.", () => Machines.CreateFsm(_door));
        Raises.Framework($"FSM '{owner}' state '{shutName}' is already exist.",
            () => Machines.CreateFsm(_door, new Shut(), new Open(), new Shut()));
        Raises.Framework("Owner type is invalid.", () => Machines.HasFsm(null!));
        // The duplicate Shut is found only at the third state, yet even that machine must not stay
        // registered.
        Assert.Equal(0, Machines.Count);

        var shut = new Shut();
        var fsm = Machines.CreateFsm(_door, shut);
        // The machine has not started, so there is no current state to leave.
        Raises.Framework("Current state is invalid.", () => shut.GoTo(fsm, typeof(Shut)));
        Raises.Framework("State type 'System.String' is invalid.", () => fsm.Start(typeof(string)));
        Raises.Framework($"FSM '{owner}' can not start state '{openName}' which is not exist.", fsm.Start<Open>);
        fsm.Start<Shut>();
        Raises.Framework("FSM is running, can not start again.", fsm.Start<Shut>);
        Raises.Framework($"FSM '{owner}' can not change state to '{openName}' which is not exist.",
            () => shut.GoTo(fsm, typeof(Open)));
        Raises.Framework("Data name is invalid.", () => fsm.HasData(""));
        // The refused second start and the refused change must not have moved the machine off its
        // state.
        Assert.Same(shut, fsm.CurrentState);
    }

    [Fact]
    public void Data_lasts_until_removed_and_never_reaches_the_next_user_of_the_machine()
    {
        var fsm = Machines.CreateFsm(_door, new Shut());
        fsm.SetData("knocks", 1);
        fsm.SetData("key", "brass");

        Assert.Equal(1, fsm.GetData<int>("knocks"));
        // The tuple is evaluated from left to right: the first removal finds the entry, the second
        // does not, and the read then gives the default of int.
        Assert.Equal((true, false, 0), (fsm.RemoveData("knocks"), fsm.RemoveData("knocks"), fsm.GetData<int>("knocks")));

        Machines.DestroyFsm<Door>();
        // A destroyed machine is reused: creation hands out the same object, so destruction or
        // creation must clear its data and states, or "key" and Shut would show up here.
        Assert.Same(fsm, Machines.CreateFsm(_door, new Open()));
        Assert.Equal((false, false), (fsm.HasData("key"), fsm.HasState<Shut>()));
    }

    [Fact]
    public void Machine_destroyed_during_a_tick_is_skipped_and_its_replacement_waits_for_the_next()
    {
        var other = new Door();
        var replacer = new Shut();
        replacer.Updated = () =>
        {
            // Without this the second frame would replace the machine again, and no replacement
            // would ever get its update.
            replacer.Updated = null;
            Machines.DestroyFsm<Door>("back");
            Machines.CreateFsm("back", other, new Open()).Start<Open>();
        };
        // The front machine has to be updated first, so that its callback removes the back one
        // before that one's turn in the same frame.
        Machines.CreateFsm("front", _door, replacer).Start<Shut>();
        Machines.CreateFsm("back", other, new Shut()).Start<Shut>();

        _game.Step(1, frames: 2);

        // The first frame updates neither the old back machine nor the new one; the second gives
        // the single update of Open.
        Assert.Equal(["Open update 1 1"], other.Calls.Where(call => call.Contains("update")));
    }

    private sealed class Door
    {
        public List<string> Calls { get; } = [];
    }

    private abstract class Recording : FsmState<Door>
    {
        public Action? Updated { get; set; }

        /// <summary>
        /// Lets a test trigger from outside the change that a state makes on itself.
        /// </summary>
        public void GoTo(IFsm<Door> fsm, Type state) => ChangeState(fsm, state);

        protected internal override void OnInit(IFsm<Door> fsm) => Note(fsm, "init");

        protected internal override void OnEnter(IFsm<Door> fsm) => Note(fsm, "enter");

        protected internal override void OnUpdate(IFsm<Door> fsm, float elapseSeconds, float realElapseSeconds)
        {
            Note(fsm, $"update {elapseSeconds} {realElapseSeconds}");
            Updated?.Invoke();
        }

        protected internal override void OnExit(IFsm<Door> fsm, bool isShutdown) => Note(fsm, $"exit {isShutdown}");

        protected internal override void OnDestroy(IFsm<Door> fsm) => Note(fsm, "destroy");

        /// <summary>
        /// The runtime type names the state, so one base class serves both; writing to the owner
        /// keeps the logs of two doors apart.
        /// </summary>
        private void Note(IFsm<Door> fsm, string step) => fsm.Owner?.Calls.Add($"{GetType().Name} {step}");
    }

    private sealed class Shut : Recording;

    private sealed class Open : Recording;
}
