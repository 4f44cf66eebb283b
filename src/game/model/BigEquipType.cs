/*
 * Numbers the garment categories consecutively from 99 to 114, with each value written out, so
 * reordering members changes none.
 */
namespace Pomelune.Model;

/// <summary>The categories of garments.</summary>
public enum BigEquipType
{
    Body = 99,
    Hair = 100,
    Face = 101,
    Mouth = 102,
    Dress = 103,
    Shirt = 104,
    Coat = 105,
    Pants = 106,
    Skirt = 107,
    Shoes = 108,
    Headacc = 109,
    Glasses = 110,
    Earrings = 111,
    Necklace = 112,
    Bag = 113,
    Wings = 114,
}
