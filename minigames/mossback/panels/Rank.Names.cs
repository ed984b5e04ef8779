namespace Mossback;

public sealed partial class Rank
{
    /// <summary>The rivals' names. A match takes a run of neighbours, so neighbours differ.</summary>
    public static IReadOnlyList<string> RoleNameArr { get; } =
    [
        "Acorn", "Doodle", "Mango", "Raisin", "Wobble", "Crumpet", "Ladle", "Pretzel", "Waddle", "Cobble", "Jostle",
        "Pickle", "Truffle", "Button", "Hazel", "Pancake", "Taro", "Bramble", "Galosh", "Nougat", "Squash", "Beanie",
        "Figgy", "Mochi", "Sesame", "Almond", "Drizzle", "Maple", "Ramble", "Wonton", "Custard", "Lantern", "Pudding",
        "Waffle", "Cocoa", "Jujube", "Pipkin", "Tumble", "Cashew", "Hiccup", "Parsnip", "Teacup", "Breeze", "Ginger",
        "Nutmeg", "Strudel", "Berry", "Flapjack", "Muddle", "Shallot", "Amber", "Dumpling", "Marble", "Rhubarb", "Yam",
        "Daikon", "Lentil", "Puddle", "Walnut", "Comet", "Juniper", "Plum", "Turnip", "Chestnut", "Hobble", "Peanut",
        "Thimble", "Brisket", "Ginkgo", "Oatcake", "Sumac", "Biscuit", "Flint", "Muffin", "Snooze", "Anise", "Ember",
        "Millet", "Ripple", "Yarrow", "Damson", "Lotus", "Quill", "Wasabi", "Conker", "Kelp", "Pocket", "Twig",
        "Chive", "Honey", "Pebble", "Thistle", "Bristle", "Gizzard", "Olive", "Tadpole", "Blossom", "Freckle", "Nettle",
        "Sorrel", "Apricot", "Fennel", "Minnow", "Rumble", "Yuzu", "Dapple", "Lychee", "Quince", "Whisker", "Cricket",
        "Kettle", "Pomelo", "Umber", "Cinder", "Inkpot", "Peony", "Toffee", "Bumble", "Gumdrop", "Oolong", "Taffy",
        "Bobbin", "Fritter", "Nibble", "Sprig", "Barley", "Fern", "Miso", "Rusk", "Zigzag", "Dewdrop", "Mallow",
        "Radish", "Willow", "Crumble", "Kumquat", "Poppy", "Velvet", "Clover", "Jasmine", "Pepper", "Tofu", "Burdock",
        "Gusto", "Paddle", "Tansy", "Boulder", "Fudge", "Noodle", "Sprout", "Basil", "Fidget", "Mitten", "Saffron",
    ];
}
