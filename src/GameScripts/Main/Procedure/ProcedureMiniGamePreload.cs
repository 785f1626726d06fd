namespace GameMain;

/// <summary>The preload step under the name that a mini-game build enters it by.</summary>
public class ProcedureMiniGamePreload : ProcedurePreload;
