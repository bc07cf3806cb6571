/*
 * Binds the generic row parser to CrossPromoAppUrl; all behaviour is inherited.
 */
namespace Galvor.Core.CrossPromo.Data;

public sealed class CrossPromoAppUrlParser : CrossPromoRowsParser<CrossPromoAppUrl>;
