/*
 * Drives the procedure manager from scene data. OnCreate ends any flow left from an earlier run,
 * OnStart builds the procedures and initialises the manager, and a routine enters the entrance
 * procedure at the end of the frame. The public queries forward to the manager, which raises until
 * it is initialised.
 */
using System.Collections;

namespace VorlanEngine;

/// <summary>
/// Makes the procedures that the scene lists and enters the first at the end of the first frame, when every component
/// has started.
/// </summary>
public sealed class ProcedureModule : Module
{
    [SceneData] private string[] _availableProcedureTypeNames = [];
    [SceneData] private string _entranceProcedureTypeName = string.Empty;

    private IProcedureManager? _procedureManager;

    /// <summary>
    /// Reads the field and not Manager, so asking before the manager was looked up gives null
    /// instead of triggering the lookup.
    /// </summary>
    public ProcedureBase? CurrentProcedure => _procedureManager?.CurrentProcedure;

    public float CurrentProcedureTime => _procedureManager?.CurrentProcedureTime ?? 0f;

    private IProcedureManager Manager => _procedureManager ??= GetLogicModule<IProcedureManager>("Procedure manager is invalid.");

    public bool HasProcedure<T>() where T : ProcedureBase => Manager.HasProcedure<T>();

    public bool HasProcedure(Type procedureType) => Manager.HasProcedure(procedureType);

    public ProcedureBase? GetProcedure<T>() where T : ProcedureBase => Manager.GetProcedure<T>();

    public ProcedureBase? GetProcedure(Type procedureType) => Manager.GetProcedure(procedureType);

    protected override void OnCreate()
    {
        base.OnCreate();

        // The manager outlives a restart. End the previous run's flow before anything can tick it again.
        if (Manager is ModuleImp survivor && ModuleSystem.GetModule<ProcedureModule>() == this)
            survivor.Shutdown();
    }

    protected override void OnStart()
    {
        if (CreateProcedures() is not { } procedures)
            return;

        // This index also fits the procedures array, which holds one entry per name in the same
        // order. For names A, B, A and entrance A it is 2. An empty list gives -1 and ends in the
        // error below.
        var entrance = Array.LastIndexOf(_availableProcedureTypeNames, _entranceProcedureTypeName);
        if (entrance < 0)
        {
            Log.Error("Entrance procedure is invalid.");
            return;
        }

        Manager.Initialize(GetLogicModule<IFsmManager>("FSM manager is invalid."), procedures);
        StartRoutine(EnterAtEndOfFrame(procedures[entrance]));
    }

    /// <summary>
    /// All or nothing: one name that fails yields null, and OnStart then leaves the manager
    /// uninitialised.
    /// </summary>
    private ProcedureBase[]? CreateProcedures()
    {
        var procedures = new List<ProcedureBase>();
        foreach (var typeName in _availableProcedureTypeNames)
        {
            if (Utility.Assembly.GetType(typeName) is not { } type)
            {
                Log.Error("Can not find procedure type '{0}'.", typeName);
                return null;
            }

            if (Helper.CreateInstance(type) is not { } procedure)
            {
                Log.Error("Can not create procedure instance '{0}'.", typeName);
                return null;
            }

            procedures.Add((ProcedureBase)procedure);
        }

        return [.. procedures];
    }

    private IEnumerator EnterAtEndOfFrame(ProcedureBase entrance)
    {
        yield return Wait.EndOfFrame;
        // The state is chosen by type, not by instance.
        Manager.StartProcedure(entrance.GetType());
    }
}
