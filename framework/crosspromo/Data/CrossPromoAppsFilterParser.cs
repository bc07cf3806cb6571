/*
 * Binds the generic row parser to CrossPromoAppsFilter, adding no members itself.
 */
namespace Galvor.Core.CrossPromo.Data;

public sealed class CrossPromoAppsFilterParser : CrossPromoRowsParser<CrossPromoAppsFilter>;
