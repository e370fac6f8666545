/*
 * Turns the selected stage id into a stage number, hands out the current stage record and sets the
 * game's time scale. It works on the stage fields that the manager's other parts share.
 */
using System.Collections;
using System.Numerics;
using Wallward.Engine;

namespace Wallward.Game;

public partial class GameManager_End
{
    public void StartGame() { }
    public void setUpMap(int id) { }
    public IEnumerator runGame() { yield break; }
    public IEnumerator updateStageBar(int number) { yield break; }
    public IEnumerator swampBossTry() { yield break; }
    public void CreateMonster(SceneObject monster, Vector3 pos) { }
    public void CreateMonster(SceneObject monster, float x, float y) => CreateMonster(monster, new Vector3(x, y, 0f));
    public IEnumerator SpawmMonster(SceneObject monster, int number, float repeatRate, int[] x_array, int[] y_array) { yield break; }
    public void setBossHeathStatus(float value) { }
    public void setBombCarHeathStatus(float value) { }
    public void showDialogFinish(bool isVictory) { }
    public void showDialogPause() { }
    /// <summary>
    /// Stage ids count from 1000: id 1000 gives stage 1 and 1004 gives 5, while a smaller id gives
    /// zero or less.
    /// </summary>
    public int getCurrentStage() => stageSelected - 999;
    public StageObject getStagePlaying() => thisStage;
    public float updateMonster() => 1f;
    public void SaveGame() { }
    /// <summary>
    /// The scale is static, so it outlasts this manager until something writes it again.
    /// </summary>
    public void setTimeScale(float time) => GameTime.timeScale = time;
    public static void OnApplicationPause(bool paused) { }
}
