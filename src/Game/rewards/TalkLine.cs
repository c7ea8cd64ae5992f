namespace Farsight.Game.rewards;

/// <summary>One line of a talk script: who speaks on which side, the figure's talking state, the typing speed.</summary>
public readonly record struct TalkLine(int TalkId, string Side, string FigureState, float SecondsPerChar, string Text);

/// <summary>The talk scripts of the lobby tutorial and of the story results.</summary>
public static class TalkScripts
{
    /// <summary>The two lobby scripts: lines 1 to 4, then 5 and 6.</summary>
    public static readonly TalkLine[] Lobby =
    {
        new(1, "left", "kvx_talk_01", 0.15f, "Hi，老板！你不就是那个功夫里面的包租婆嘛！"),
        new(2, "right", "bzp_talk_01", 0.07f, "你，你。。。莫非是传说冲唐人gai探案中的石磊磊？"),
        new(3, "left", "kvx_talk_02", 0.15f, "难道我的知名度都这么高了吗？哈哈。。。"),
        new(4, "right", "bzp_talk_03", 0.07f, "让我们先开始破案吧！"),
        new(5, "right", "bzp_talk_02", 0.15f, "购买枪支并合成可提高攻击伤害"),
        new(6, "right", "bzp_talk_05", 0.07f, "现在开始跟我去完成枪的升级教学吧！"),
    };

    /// <summary>The last line of each lobby script.</summary>
    public static bool LobbyEnd(int talkId) => talkId == 4 || talkId == 6;

    /// <summary>The story script held on the result screen when the newest unlocked level is 11, 13, 26 or 41.</summary>
    public static TalkLine[]? Story(int levelId) => levelId switch
    {
        11 => Level11,
        13 => Level13,
        26 => Level26,
        41 => Level41,
        _ => null,
    };

    static readonly TalkLine[] Level11 =
    {
        new(1, "right", "bzp_talk_05", 0.15f, "石磊磊，后面的案子可能就不是你这个等级能够参与的了！"),
        new(2, "left", "bzp_talk_03", 0.07f, "你还需要再深造深造，去提升一下你的警徽等级吧！"),
    };

    static readonly TalkLine[] Level13 =
    {
        new(1, "right", "bzp_talk_06", 0.15f, "恭喜你！现在你能熟练的使用枪支啦，接下来，要学会制造意外，避免没必要的麻烦!"),
        new(2, "left", "kvx_talk_05", 0.07f, "这不是我吹，关于制造意外这方面，我一向是骨骼惊奇，天赋极佳。。。。。。"),
        new(3, "right", "bzp_talk_02", 0.07f, "  停停停，不要吹的停不下来，关键看你表现，回见！"),
    };

    static readonly TalkLine[] Level26 =
    {
        new(1, "right", "bzp_talk_08", 0.15f, "根据各方面的情报信息，在集装箱码头由于频繁进行毒品交易，导致发生多起命案，警方现在需要你协助调查此案！"),
        new(2, "left", "kvx_talk_06", 0.07f, "侦查毒品大案，这是我这辈子最大的梦想，想不到这么快梦想成真啦。。。。。"),
        new(3, "right", "bzp_talk_05", 0.07f, "你太啰嗦啦，我不是看你有那么几分破案天赋，这样的大案你想都别想！"),
        new(4, "left", "kvx_talk_04", 0.07f, "那就看我出色表现吧，哈哈。。。。。"),
    };

    static readonly TalkLine[] Level41 =
    {
        new(1, "right", "bzp_talk_06", 0.15f, "在集装箱码头侦查毒品大案，你的侦查能力确实让我对你刮目相看。"),
        new(2, "left", "kvx_talk_07", 0.07f, "哈哈哈，我的本事全世界都知道，我可是看着三大名侦探的连环画长大的，他们可都是我的。。。。。。"),
        new(3, "right", "bzp_talk_03", 0.07f, "好啦，好啦；有更具挑战的任务给你--根据最新情报，已经发现了毒品窝点原来就是那座废弃工厂。 现在需要你协助战狼特战队瓦解制毒窝点！"),
        new(4, "left", "kvx_talk_08", 0.07f, "没问题，能与战狼特战队合作是我的荣幸！"),
    };

    /// <summary>The row with a talk id in a script, or null.</summary>
    public static TalkLine? Find(TalkLine[] script, int talkId)
    {
        foreach (var line in script)
            if (line.TalkId == talkId) return line;
        return null;
    }
}
