namespace Yunlan.Game.Activities;

/// <summary>Tutorial guide kinds.</summary>
public enum GUIDE_TYPE
{
    none = 0,
    start = 1,
    battleMap = 2,
    taskFinish = 3,
    endGuide = 4,
}

/// <summary>
/// One tutorial entry: the dialog text and its height, the kind of report it waits for and the step that completes
/// it, and where the pointing hand goes. Positions are in the overlay's frame: canvas units from the centre of the
/// screen, y upwards. The hand's fixed place chooses its direction; on screen it stands at the first of
/// <see cref="targets"/> that is shown (node paths under the layer mask).
/// </summary>
public sealed class StoryVo
{
    public string dialog = "";
    public GUIDE_TYPE guide = GUIDE_TYPE.none;
    /// <summary>False for an entry during which the overlay stays hidden.</summary>
    public bool isLock = true;
    public float dialogY;
    public int posX, posY;
    public int step;
    /// <summary>The controls the hand points at, the most specific first.</summary>
    public string[] targets = Array.Empty<string>();

    /// <summary>True when the entry has a pointing hand.</summary>
    public bool HasHand => posX != 0 || posY != 0;
}

/// <summary>The tutorial's entries in order, built once.</summary>
public sealed class Data_Story : Singleton<Data_Story>
{
    // The controls of the current layout that the entries point at.
    public const string HeroBtn = "menuTopLayer/MainWin/bg/heroBtn";
    public const string BagItem = "winLayer/EquipList/list/layout/EquipItem";
    public const string WeaponSlot = "winLayer/HeroView/equip1";
    public const string PutOn = "tipLayer/EquipTip/buttons/btnOn";
    public const string BagClose = "winLayer/EquipList/closeBtn";
    public const string HeroClose = "winLayer/HeroView/closeBtn";
    public const string ForgeBtn = "menuLayer/HomeView/forgeBtn";
    public const string StrenBtn = "winLayer/ForgeView/StrenView/btnStren";
    public const string ForgeClose = "winLayer/ForgeView/closeBtn";
    public const string BossBtn = "sceneLayer/BattleView/btn";
    public const string AutoToggle = "sceneLayer/BattleView/toggleBtn";

    public readonly List<StoryVo> data = new()
    {
        Entry(1, "欢迎来到云岚勇者录\n在这里利用赚取的材料强化装备、打造神器、收集套装 挑战最终Boss！\n\n让我们给英雄穿上装备吧！点击这里。", -342, -275, -590, HeroBtn),
        Entry(2, "点击装备！", -525, -288, -90, BagItem, WeaponSlot),
        Entry(3, "装备武器！", -525, -113, -155, PutOn),
        Entry(4, "点击这里可以关闭界面", -342, -309, -592, BagClose, HeroClose),
        Entry(6, "铁匠铺可以对装备进行锻造", -196, -300, -448, ForgeBtn),
        Entry(7, "强化一次装备", -175, -173, -458, StrenBtn),
        Entry(8, "点击这里可以关闭界面", -342, -309, -592, ForgeClose),
        Entry(10, "点击闯关,下一波将出现强大的Boss", 144, -5, 405, BossBtn),
        Entry(11, "勾选自动闯关,将会连续挑战Boss，解放您的双手", -459, 214, -211, AutoToggle),
        new StoryVo { step = 0, guide = GUIDE_TYPE.none, dialog = "\n\n介绍就到这啦，更多内容等您慢慢探索!", dialogY = 0 },
        new StoryVo { step = 0, guide = GUIDE_TYPE.endGuide, isLock = false },
    };

    private static StoryVo Entry(int step, string dialog, float dialogY, int x, int y, params string[] targets)
        => new() { step = step, guide = GUIDE_TYPE.start, dialog = dialog, dialogY = dialogY, posX = x, posY = y, targets = targets };
}

/// <summary>
/// The first-game tutorial: a new game starts it at its first entry; screens report what the player did through
/// <see cref="GuideHelps"/>, and a report of the current entry's own step moves it on. Nothing of it is saved.
/// </summary>
public sealed class StoryModel : Singleton<StoryModel>
{
    /// <summary>The entry shown, null before the start.</summary>
    public StoryVo? curStory;
    public int curIndex;
    /// <summary>Set by the skip button: the tutorial is over for this run.</summary>
    public bool isSkip;

    public EventType? Event_InitComplete;
    public EventType? Event_NextStep;
    public EventType? Event_LockGuide;

    /// <summary>Called last by a new game: the first entry and the overlay.</summary>
    public void Init()
    {
        curIndex = 0;
        curStory = Data_Story.Ist.data[0];
        StoryHelps.Ist?.Init();
        Device.Log.Info("Init_story");
        Event_InitComplete?.Invoke();
    }

    /// <summary>What a screen reports: the current entry moves on when it waits for this kind of report and this step.</summary>
    public static void GuideHelps(int step, GUIDE_TYPE type)
    {
        var m = Ist;
        if (m.curStory is not null && m.curStory.guide == type) m.FinishStep(step);
    }

    /// <summary>The current entry is done when <paramref name="step"/> is its own; the last entry has none to move to.</summary>
    public void FinishStep(int step)
    {
        if (curStory is null || curStory.step != step || curIndex >= Data_Story.Ist.data.Count - 1) return;
        if (!curStory.isLock) Event_LockGuide?.Invoke();
        Event_NextStep?.Invoke();
    }

    /// <summary>Moves to the next entry and returns it; null after a skip or past the last entry.</summary>
    public StoryVo? NextStory()
    {
        if (isSkip) return null;
        var data = Data_Story.Ist.data;
        if (curIndex + 1 >= data.Count) return null;
        curIndex++;
        curStory = data[curIndex];
        return curStory;
    }
}
