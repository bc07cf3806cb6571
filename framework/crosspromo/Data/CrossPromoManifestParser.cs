/*
 * Fixes the generic rows parser to CrossPromoManifest and adds no parsing of its own.
 */
namespace Galvor.Core.CrossPromo.Data;

public sealed class CrossPromoManifestParser : CrossPromoRowsParser<CrossPromoManifest>;
