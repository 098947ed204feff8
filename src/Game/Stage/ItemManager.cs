namespace Velmora.Game;

/// <summary>
/// The item zoom and the icon grid's positions, with a model of numbered slots beside the stage's inventory.
/// </summary>
public sealed class ItemManager : LayeredBehaviour
{
    /// <summary>The eight places of the icon grid, in the item panel's coordinates.</summary>
    public static readonly Vector2[] v3ArrIconPositions =
    [
        new(-186.4f, -190.5f), new(-61.4f, -190.5f), new(64, -190.5f), new(189, -190.5f),
        new(-186.4f, -316.7f), new(-61.4f, -316.7f), new(64, -316.7f), new(189, -316.7f),
    ];

    public Node? goZmItem;
    public string strNowZmItemName = "";

    // The slots: what each holds, its icon, and 1 where it is chosen; and every id that was ever got.
    public string?[] strArrItemHave = [];
    public Node?[] goArrItemIcon = [];
    public int[] iArrItemChoice = [];
    public string?[] strArrItemGet = new string?[20];
    public int iItemGetLastNo;

    private GameManager GC_GameManager = null!;

    /// <summary>
    /// Where icon <paramref name="index"/> of so many goes. Beyond eight they shrink into more columns.
    /// </summary>
    public static (Vector2 Position, float Scale) IconSlot(int index, int count)
    {
        var grid = v3ArrIconPositions;
        if (count <= grid.Length)
            return (grid[index], 1);

        int columns = (count + 1) / 2;
        var (row, column) = Math.DivRem(index, columns);
        return (Vector2.Lerp(grid[row * 4], grid[row * 4 + 3], column / (columns - 1f)), 3f / (columns - 1));
    }

    /// <summary>Opens an item's zoom picture, unless one is open.</summary>
    public void setZmItem(string strZmItemName)
    {
        if (GC_GameManager.bZmItemSelect)
            return;

        strNowZmItemName = strZmItemName;
        GC_GameManager.bZmItemSelect = true;
        goZmItem = setMiddleObj("ZmItem/ZmItem_" + strZmItemName);
    }

    public void execZmItemOut()
    {
        GC_GameManager.goZmItemBg.Hide();
        GC_GameManager.bZmItem = false;
        strNowZmItemName = "";
        MyMethod.setDestroyTag("ZmItem");
    }

    public bool chkTargetItemGet(string id) => strArrItemGet.Contains(id);

    public bool chkTargetItemHave(string id) => strArrItemHave.Contains(id);

    /// <summary>Whether an item was got and is no longer held.</summary>
    public bool chkTargetItemUse(string id) => chkTargetItemGet(id) && !chkTargetItemHave(id);

    public bool chkTargetItemChoice(string id) =>
        chkTargetItemNum(id) is > 0 and var slot && iArrItemChoice[slot - 1] == 1;

    public bool chkAllItemChoice() => iArrItemChoice.Contains(1);

    /// <summary>The first slot that holds an item, counted from 1; 0 if none does.</summary>
    public int chkTargetItemNum(string id) => Array.IndexOf(strArrItemHave, id) + 1;

    /// <summary>The first empty slot, counted from 1; 0 if all are full.</summary>
    public int getItemNo() => Array.FindIndex(strArrItemHave, string.IsNullOrEmpty) + 1;

    public void setItemChoiceOnOff(string[] strArrArgs, bool bActive) => Choose(int.Parse(strArrArgs[0]) - 1, bActive);

    public void setOtherItemChoiceoff(string id)
    {
        for (int slot = 0; slot < strArrItemHave.Length; slot++)
        {
            if (iArrItemChoice[slot] == 1 && strArrItemHave[slot] != id)
                Choose(slot, false);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        GC_GameManager = Node.Get<GameManager>()!;
        strArrItemHave = new string?[GC_GameManager.iItemMaxNum];
        goArrItemIcon = new Node?[GC_GameManager.iItemMaxNum];
        iArrItemChoice = new int[GC_GameManager.iItemMaxNum];
    }

    private void Choose(int slot, bool chosen)
    {
        GC_GameManager.goArrItemSelectBg.ElementAtOrDefault(slot)?.Visible = chosen;
        iArrItemChoice[slot] = chosen ? 1 : 0;
    }
}
