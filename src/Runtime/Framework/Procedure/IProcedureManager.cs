namespace VorlanEngine;

/// <summary>The application's flow: one state machine whose states are procedures. It must be initialised before use.</summary>
public interface IProcedureManager
{
    /// <summary>Null until a procedure is started.</summary>
    ProcedureBase? CurrentProcedure { get; }

    /// <summary>Scaled seconds spent in the current procedure.</summary>
    float CurrentProcedureTime { get; }

    void Initialize(IFsmManager fsmManager, params ProcedureBase[] procedures);

    void StartProcedure<T>() where T : ProcedureBase;

    void StartProcedure(Type procedureType);

    bool HasProcedure<T>() where T : ProcedureBase;

    bool HasProcedure(Type procedureType);

    ProcedureBase? GetProcedure<T>() where T : ProcedureBase;

    ProcedureBase? GetProcedure(Type procedureType);
}
