/*
 * Gives game code one shared object for reaching the typed tables. It neither loads nor checks
 * them, so a slot is null, despite its non-null type, until the scene object fills it.
 */
namespace Farsight.Game.app;

/// <summary>Holder of the configuration tables, each slot set on the scene object by table name.</summary>
public sealed class ConfigManager : MonoSingleton<ConfigManager>
{
    public TankConfig tankConfig = null!;
    public LevelConfig levelConfig = null!;
    /// <summary>
    /// This slot and the six below share one type, so the compiler cannot catch two part tables
    /// assigned crosswise.
    /// </summary>
    public CharacterCombineConfig waiyiConfig = null!;
    public CharacterCombineConfig kuziConfig = null!;
    public CharacterCombineConfig toufaConfig = null!;
    public CharacterCombineConfig biaoqingConfig = null!;
    public CharacterCombineConfig xieziConfig = null!;
    public CharacterCombineConfig yanjingConfig = null!;
    public CharacterCombineConfig neiyiConfig = null!;
    public TaoZhuangConfig taozhuangConfig = null!;
    public TaskConfig taskConfig = null!;
    public AdLvUpGun adLvUpGun = null!;
    public DiceInfoConfig diceInfoConfig = null!;
    public SignInConfig signInConfig = null!;
    public LimitAngleConfig limitAngleConfig = null!;
    public Game2Config game2Config = null!;
    /// <summary>
    /// Same type as the slot above, but game2LevelId holds a boss rank here.
    /// </summary>
    public Game2Config game2BossConfig = null!;
    public LevelIdConfig levelIdConfig = null!;
}
