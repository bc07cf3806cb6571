using System.Numerics;
using EduTumbli.EduGames.FindOddWardrobe.Data.Databases;

namespace EduTumbli.EduGames.FindOddWardrobe.Data.Configs;

/// <summary>The scale a garment of one kind has on the shelf.</summary>
public sealed record ClothingItemOffset(ItemCategory ItemCategory, Vector3 ScaleDelta);
