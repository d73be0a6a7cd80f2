/*
 * Binds one row of the shop list to the offer with a given id. The constructor looks up the row's
 * controls, routes the button's click to the page's handler and fills in the texts and icon from
 * the configuration. The page calls SetStatus afterwards to colour the button, and reads the
 * status kept here when the button is clicked.
 */
using System.Globalization;
using Plinthbox.Engine;
using Plinthbox.Kit;

namespace Plinthbox;

public sealed partial class UIDShop
{
    /// <summary>One offer of the shop: its coins, description, price and buy button.</summary>
    public sealed class ShopItem
    {
        public const string FREE = "Free";

        public readonly int _id;
        public PurchaseStatus _status;
        public readonly SceneObject gameObject;
        public readonly KitButton _imgBtnGet;
        public readonly Text textDesc;
        public readonly Text textCoin;
        public readonly Text textPrice;
        public ShopInfoCfg? curtShopCfg;

        public ShopItem(int id, SceneObject row, Action<ShopItem> onGet)
        {
            _id = id;
            gameObject = row;
            // Child searches from gameObject, so that field has to be assigned before these four
            // lookups.
            _imgBtnGet = Child<KitButton>(UIDShopView.GET);
            textDesc = Child<Text>(UIDShopView.DESC);
            textCoin = Child<Text>(UIDShopView.COIN);
            textPrice = Child<Text>(UIDShopView.PRICE);
            _imgBtnGet.OnClick.AddListener(() => onGet(this));
            curtShopCfg = GameMainData.Instance.GetShopCfgById(id);
            // An id without configuration hides its row and leaves the template's texts, icon and
            // a null curtShopCfg.
            if (curtShopCfg == null)
            {
                row.SetActive(false);
                return;
            }
            textCoin.Value = EngineHelper.GetFormatNumWithK(curtShopCfg.coin);
            textDesc.Value = curtShopCfg.desc;
            textPrice.Value = PriceText(curtShopCfg.cost);
            // Type 1 gets the video glyph, 3 and above the lock, and the rest, such as 2, the
            // coin.
            if (row.FindChild("Icon")?.GetComponent<KitIcon>() is { } icon)
                icon.Glyph = curtShopCfg.type == 1 ? Glyph.Video : curtShopCfg.type >= 3 ? Glyph.Lock : Glyph.Coin;
        }

        /// <summary>"$0.99" in the cost's shortest form, or "Free" for nothing.</summary>
        public static string PriceText(float cost) =>
            cost == 0f ? FREE : string.Format(CultureInfo.InvariantCulture, "${0}", cost);

        /// <summary>A bought one-time offer darkens its button; any other keeps its colours.</summary>
        public void SetStatus(PurchaseStatus status)
        {
            // Colours alone do not stop a click; the page's handler checks this value and refuses
            // a completed offer.
            _status = status;
            var done = status == PurchaseStatus.Completed;
            _imgBtnGet.SetColors(done ? Color.Black : Palette.Positive, done ? Palette.TextDisabled : Palette.TextOnAccent);
            textPrice.Color = done ? Palette.TextDisabled : Palette.TextOnAccent;
        }

        private T Child<T>(string path) where T : class =>
            gameObject.Find(path)?.GetComponent<T>() ?? throw new PageChildMissingException(nameof(UIDShop), gameObject.Name + "/" + path, typeof(T).Name);
    }
}
