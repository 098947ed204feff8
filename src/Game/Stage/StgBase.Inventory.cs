namespace Velmora.Game;

// The inventory: getting an item, the icon grid, and going from icon to highlight to zoom.
public abstract partial class StgBase
{
    /// <summary>The ids of the items held, in the order they were got.</summary>
    protected readonly List<string> listStrItem = [];

    /// <summary>Items that have been got in this play, whether or not they are still held.</summary>
    protected readonly NumberedFlags bItemGet = new();

    /// <summary>The item that the player has chosen to use; "" when there is none.</summary>
    protected string strSelectItemName = "";

    /// <summary>The icon of the chosen item, and the icon made last.</summary>
    protected Node? goSelectItem, goItem;

    /// <summary>A talk is running about an item that a character did not want.</summary>
    protected bool bItemWrongTalking;

    public IReadOnlyList<string> Items => listStrItem;

    protected bool IsSelected(string item) => strSelectItemName == item;

    /// <summary>
    /// Gives the player an item and shows it: { its id }. Closing the zoom leads to <see cref="destroyZmItemTalkOpt"/>.
    /// </summary>
    protected virtual void ctrlGetItem(string[] strArrAtgs)
    {
        string item = strArrAtgs[0];
        Play("get");

        // Items 10, 19 and 30 are never picked up: a talk hands them over, or the player starts with them.
        if (NumberOf(item) is >= 1 and <= 34 and not (10 or 19 or 26 or 30))
            ReceiveItem(item);

        if (Node.Exists(GC_ItemManager.goZmItem))
        {
            GC_ItemManager.goZmItem["batu"].Bind(nameof(destroyZmItemTalk), item);
            var menu = bSearchMenuOpen ? GC_GameManager.goSearchMenu : GC_GameManager.goFileMenu;
            if (bFileMenuOpen)
                menu["Reset"].Bind(nameof(destroyZmItemTalk), item);
        }

        // A pickup is tagged with its own item, so that taking one leaves the others.
        MyMethod.setOffTag(item);
        MyMethod.setOffTag("Item");
        if (item is "item11" or "item13")
            MyMethod.setOffTag(item == "item11" ? "Item1" : "Item2");
        setItemBox();
    }

    /// <summary>Adds an item to the inventory and opens its zoom.</summary>
    protected void ReceiveItem(string item)
    {
        GC_ItemManager.setZmItem(item);
        listStrItem.Add(item);
        bItemGet[NumberOf(item)] = true;
    }

    /// <summary>Takes items that have been used up out of the inventory and off the grid.</summary>
    protected void RemoveItems(params string[] items)
    {
        listStrItem.RemoveAll(items.Contains);
        if (items.Contains(strSelectItemName))
            ClearSelection();
        setItemBox();
    }

    /// <summary>Makes the icons anew from the inventory.</summary>
    protected void setItemBox()
    {
        MyMethod.setDestroyTag("ItemIcon");
        foreach (var (index, item) in listStrItem.Index())
            setItem(item, index);
        if (GC_GameManager.bItemSelect)
            Highlight(strSelectItemName);
    }

    /// <summary>An icon was tapped: { its item }. The first tap highlights it, and the second opens its zoom.</summary>
    protected void selectItem(string[] strArrArgs)
    {
        string item = strArrArgs[0];
        if (!GC_GameManager.bItemSelect || !IsSelected(item))
        {
            Play("button");
            Highlight(item);
            return;
        }

        // An item just got has its say before another zoom takes its place, since puzzles count those talks.
        if (GC_GameManager.bZmItemSelect
            && GC_ItemManager.goZmItem?["batu"].Get<BtnMng>() is { strFuncName: nameof(destroyZmItemTalk) } close)
        {
            destroyZmItemTalk(close.strArrArg);
            if (bTalkingFlg)
                return;
        }

        goSelectItem?["select"].Hide();
        GC_GameManager.bItemSelect = false;
        if (!GC_GameManager.bZmItemSelect)
        {
            Play("zoom");
        }
        else
        {
            Play(item == GC_ItemManager.strNowZmItemName ? "cancel" : "zoom");
            CloseItemZoom();
        }

        GC_ItemManager.setZmItem(item);
        GC_ItemManager.goZmItem?["batu"].Bind(nameof(destroyZmItem));
    }

    /// <summary>The close button of an item zoom.</summary>
    protected void destroyZmItem()
    {
        Play("cancel");
        CloseItemZoom();
        PutAwayTypewriter();
    }

    /// <summary>The close button of the zoom of an item just got: { the item }.</summary>
    protected void destroyZmItemTalk(string[] strArrArgs)
    {
        destroyZmItem();
        if (bSearchMenuOpen || !bCharaStandBg)
            GC_GameManager.goTalkCommon.Hide();
        BindCloseButtons();
        destroyZmItemTalkOpt(strArrArgs);
    }

    /// <summary>Closes the item zoom without a sound, and drops the selection.</summary>
    protected void CloseItemZoom()
    {
        var screen = GC_GameManager;
        Node.Destroy(ref GC_ItemManager.goZmItem);
        MyMethod.setOffTag("ItemSelect");
        screen.goOverRay.Depth = Depths.Overlay;
        if (bSearchMenuOpen && !screen.bZmBgSelect)
            screen.goOverRay.Hide();
        if (bSearchMenuOpen)
            screen.goMask.Hide();
        screen.bZmItemSelect = screen.bItemSelectMode = false;
        ClearSelection();
    }

    protected void initItemStatus()
    {
        ClearSelection();
        MyMethod.setDestroyTag("ItemIcon");
    }

    private static int NumberOf(string item) =>
        item.StartsWith("item") && int.TryParse(item[4..], out int number) ? number : 0;

    private void setItem(string iconName, int iconNum)
    {
        var (position, scale) = ItemManager.IconSlot(iconNum, listStrItem.Count);
        goItem = GC_GameManager.goFileMenu.AddCopy($"Item/{iconName}icon");
        (goItem.Position, goItem.Scale) = (position, new Vector2(scale));
    }

    private void Highlight(string item)
    {
        ClearSelection();
        goSelectItem = GC_GameManager.goFileMenu.Find(item + "icon(Clone)");
        if (goSelectItem is null)
            return;

        goSelectItem["select"].Show();
        strSelectItemName = item;
        GC_GameManager.bItemSelect = true;
    }

    private void ClearSelection()
    {
        goSelectItem?["select"].Hide();
        goSelectItem = null;
        strSelectItemName = "";
        GC_GameManager.bItemSelect = false;
    }
}
