using System.Numerics;
using Sinkhole.Engine;

/// <summary>
/// The first thing a match scene does: it resets the match state and hands the scene's objects to it, before any
/// other object of the scene is created (the edible objects read the canvas when they are).
/// </summary>
public sealed class SetStartParams : MonoBehaviour
{
    public BoostersContainer? boosters;

    /// <summary>Parent of the spawn points, one empty child each.</summary>
    public GameObject? spawnPoints;

    public GameObject? mainCanvas;

    /// <summary>Parent of the floating "+N" score labels.</summary>
    public GameObject? addScoreParentGO;

    public GameObject? backButton;

    public GameObject? reloadButton;

    /// <summary>The panel of the extra coins and the dropped booster.</summary>
    public GameObject? additionalHoins;

    public VirtualJoystick? joystick;

    public LevelProgressBarController? levelProgressBarController;

    public GameObject? locationGO;

    /// <summary>The seasonal event's tasks, set only while the event runs.</summary>
    public TimeEvents.EventTasksBase? gameEventTaskBase;

    protected override void Awake()
    {
        GameControllerInstance.Reset();
        LocalInformation.Reset();
        GameControllerInstance.controller = ApplicationController.gameController;
        GameControllerInstance.Init();
        ApplicationController.backButtonStatus = SystemButtonStatus.Game;

        LocalInformation.boosters = boosters;
        LocalInformation.spawnPoints = spawnPoints;
        LocalInformation.mainCanvas = mainCanvas;
        LocalInformation.addScoreParentGO = addScoreParentGO;
        LocalInformation.UIbackButton = backButton;
        LocalInformation.UIreloadButton = reloadButton;
        LocalInformation.joystick = joystick;
        LocalInformation.levelProgressBarController = levelProgressBarController;
        LocalInformation.additionalHoins = additionalHoins;
        LocalInformation.locationGO = locationGO;
        LocalInformation.gameTaskController = GetComponent<GameTaskController>();
        LocalInformation.gameEventTaskBase = gameEventTaskBase;

        if (joystick != null && Camera.main is { } camera) joystick.followOffset = new Vector3(0f, camera.fieldOfView, 0f);
    }
}
