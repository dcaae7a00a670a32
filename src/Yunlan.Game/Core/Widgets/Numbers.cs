using Yunlan.Engine.Audio;

namespace Yunlan.Game.Core;

/// <summary>Kind of a number drawn in sprite digits.</summary>
public enum NumberType
{
    Power = 0,
    Hurt = 1,
    MagicHurt = 2,
    Crit = 3,
    MagicCrit = 4,
    AddHp = 5,
    Miss = 6,
    Drug = 7,
    Green = 8,
    PetAttack = 9,
    Inv = 10,
    ReAtk = 11,
}

/// <summary>
/// A number in sprite digits: a row of image slots, first the prefix images of the kind ("Num/Ext/" + name),
/// then the digits from the kind's atlas. Digits beyond the free slots are left out.
/// </summary>
public sealed class NumContainer : Component
{
    public readonly List<Image> picList = new();
    public int extLen;

    private static readonly string[] None = Array.Empty<string>();

    /// <summary>The prefix images of a kind, left to right.</summary>
    public static string[] Prefixes(NumberType type) => type switch
    {
        NumberType.Hurt => new[] { "DesPic" },
        NumberType.MagicHurt => new[] { "MagicDes" },
        NumberType.Crit => new[] { "Crit", "DesPic" },
        NumberType.MagicCrit => new[] { "MagicCrit" },
        NumberType.AddHp => new[] { "AddPic" },
        NumberType.Miss => new[] { "Miss" },
        NumberType.Drug => new[] { "Drug" },
        NumberType.Green => new[] { "AddPic" },
        NumberType.PetAttack => new[] { "Pet", "DesPic" },
        NumberType.Inv => new[] { "Inv" },
        NumberType.ReAtk => new[] { "reAtk", "DesPic" },
        _ => None,
    };

    /// <summary>The digit atlas of a kind ("" for an unknown kind).</summary>
    public static string AtlasOf(NumberType type) => type switch
    {
        NumberType.Power => SharedArt.AtlasPower,
        NumberType.AddHp or NumberType.Green => SharedArt.AtlasHeal,
        >= NumberType.Hurt and <= NumberType.ReAtk => SharedArt.AtlasHurt,
        _ => "",
    };

    /// <summary>Puts the kind's prefix images into the first slots and returns its digit atlas.</summary>
    public string GetPath(NumberType type)
    {
        extLen = 0;
        var pre = Prefixes(type);
        for (int k = 0; k < pre.Length && k < picList.Count; k++)
        {
            var img = picList[k];
            img.Sprite = "Num/Ext/" + pre[k];
            img.Node.SetActive(true);
            img.SetNativeSize();
            extLen = k + 1;
        }
        return AtlasOf(type);
    }

    public void SetNumber(long num, NumberType numberType)
    {
        var digits = num > 0 ? num.ToString(System.Globalization.CultureInfo.InvariantCulture) : "";
        var atlas = GetPath(numberType);
        for (int j = 0; j < picList.Count - extLen; j++)
        {
            var img = picList[extLen + j];
            if (j < digits.Length && atlas.Length > 0)
            {
                img.Sprite = atlas + "/" + digits[j];
                img.Node.SetActive(true);
                img.SetNativeSize();
            }
            else img.Node.SetActive(false);
        }
    }

    /// <summary>The sprites of the shown slots, left to right.</summary>
    public IEnumerable<string> ShownSprites() => picList.Where(p => p.Node.ActiveSelf).Select(p => p.Sprite ?? "");

    /// <summary>A number template: a centred row of <paramref name="slots"/> hidden image slots "p0", "p1"….</summary>
    public static NumContainer Create(Node parent, string name, float x, float y, int slots = 12, float height = 48)
    {
        var n = UiKit.Box(parent, name, x, y, 0, height);
        n.AddComponent(new LayoutGroup { Kind = LayoutKind.Horizontal, Spacing = -3, CenterCross = true });
        var c = n.AddComponent(new NumContainer());
        for (int i = 0; i < slots; i++)
        {
            var img = UiKit.Image(n, "p" + i, null, 0, 0, 0, 0);
            img.Node.SetActive(false);
            c.picList.Add(img);
        }
        return c;
    }
}

/// <summary>The floating battle number: rises, fades and removes itself 1.2 s after it is set.</summary>
public sealed class HpNum : Component
{
    public const float LIFE = 1.2f;
    public NumContainer numContainer = null!;

    public void SetShowNum(long Num, NumberType type)
    {
        if (type == NumberType.Crit) numContainer.Node.Scale = new Vector2(1.2f, 1.2f);
        numContainer.SetNumber(Num, type);
        Invoke(Dispose, LIFE);
    }

    /// <summary>Loads a resource under the number at (x, y).</summary>
    public Node? CreatePic(string name, ResourceType type, float x, float y)
    {
        var n = ResourceManager.Ist.Load(type, name, Node);
        if (n is not null) n.Position = new Vector2(x, y);
        return n;
    }

    public void Dispose() => Node.Destroy();

    /// <summary>The template "Num/HpNumContainer": the number inside "anim", which rises and fades.</summary>
    public static Node Build()
    {
        var root = new Node("HpNumContainer") { Size = new Vector2(320, 60) };
        var anim = UiKit.Box(root, "anim", 0, 0, 320, 60);
        var nc = NumContainer.Create(anim, "num", 0, 0, 12);
        anim.AddComponent(new Animator()).Add(new AnimClip("show", false,
            new Key(0f, new Vector2(0, 0), new Vector2(0.8f, 0.8f), 1f),
            new Key(0.12f, new Vector2(0, -24), new Vector2(1.1f, 1.1f), 1f),
            new Key(0.24f, new Vector2(0, -34), Vector2.One, 1f),
            new Key(0.8f, new Vector2(0, -70), Vector2.One, 1f),
            new Key(1.15f, new Vector2(0, -96), Vector2.One, 0f)));
        root.AddComponent(new HpNum { numContainer = nc });
        root.AddComponent(new PlayOnStart { animator = anim.GetComponent<Animator>()!, clip = "show" });
        return root;
    }
}

/// <summary>Starts an animator's clip when its object first appears.</summary>
public sealed class PlayOnStart : Component
{
    public Animator animator = null!;
    public string clip = "show";

    protected override void Awake() => animator.Play(clip);
}

/// <summary>An effect that plays its sound on the battle scene and removes itself near the end of its animation.</summary>
public sealed class AutoAnims : Component
{
    public Animator? anims;
    public AudioClip? sound;

    protected override void Start()
    {
        anims ??= Node.Child("Anims")?.GetComponent<Animator>();
        if (sound is not null) SoundBase.Ist.PlayFightingSound(sound);
    }

    protected override void Update(float dt)
    {
        if (anims is not null && anims.NormalizedTime >= 0.95f) Node.Destroy();
    }
}

/// <summary>Press effect: the object grows to 1.2 while pressed.</summary>
public sealed class BottonHandler : Component, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(Vector2 canvasPos) => Node.Scale = new Vector2(1.2f, 1.2f);
    public void OnPointerUp(Vector2 canvasPos) => Node.Scale = Vector2.One;
}
