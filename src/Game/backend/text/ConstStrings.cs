/*
 * Keeps two fixed sets of texts in code, so that login and loading can be labelled without an
 * answer from the backend. Global.ConstStrings passes the application language to For on each
 * read, and For hands back one of the two shared instances. A language code it does not know gets
 * a new instance with empty texts. The properties default to an empty text and are not required,
 * so a text added here must be set in both initialisers, or it shows as blank without a compile
 * error.
 */
namespace Inkbrawl.Backend.Text;

/// <summary>The texts shown before the backend's display texts arrive: login and loading.</summary>
public sealed class ConstStrings
{
    public string LoadingMessage { get; init; } = "";
    public string LoadingMessageError { get; init; } = "";
    public string LoadingButtonRetry { get; init; } = "";
    /// <summary>
    /// This text, TitleRegister and BtnRegisterUser have the same wording within each language, but
    /// they are separate properties, so changing one leaves the other two as they are.
    /// </summary>
    public string BtnShowRegisterPanel { get; init; } = "";
    public string BtnShowLoginPanel { get; init; } = "";
    public string BtnGuest { get; init; } = "";
    public string TitleLogin { get; init; } = "";
    public string TitleRegister { get; init; } = "";
    public string EmailDefaultText { get; init; } = "";
    public string PasswordDefaultText { get; init; } = "";
    public string BtnLoginUser { get; init; } = "";
    public string BtnRegisterUser { get; init; } = "";
    public string TitleLoginError { get; init; } = "";
    public string ConnectionError { get; init; } = "";
    public string AccountNotFound { get; init; } = "";
    public string AccountBanned { get; init; } = "";
    public string InvalidEmailAddress { get; init; } = "";
    public string InvalidPassword { get; init; } = "";
    public string DuplicateEmail { get; init; } = "";
    public string InvalidEmailOrPassword { get; init; } = "";
    /// <summary>
    /// The Italian wording of the two generic errors equals that of InvalidEmailAddress and
    /// InvalidPassword, so the message on screen does not tell which case occurred. In English only
    /// the two password texts coincide.
    /// </summary>
    public string EmailGenericError { get; init; } = "";
    public string PasswordGenericError { get; init; } = "";
    public string LoginOrCreateGenericError { get; init; } = "";
    public string Tagline { get; init; } = "";

    /// <summary>
    /// Chosen by Global when the device language starts with "it" in any letter case, for example
    /// "it-IT". The one instance is shared by its readers; its init-only properties cannot be
    /// assigned after this initialiser.
    /// </summary>
    public static readonly ConstStrings Italian = new()
    {
        LoadingMessage = "Connessione...",
        LoadingMessageError = "Errore di connessione. Controlla la tua connessione e riprova.",
        LoadingButtonRetry = "Riprova",
        BtnShowRegisterPanel = "Crea utente",
        BtnShowLoginPanel = "Accedi con il tuo utente",
        BtnGuest = "Accedi come ospite",
        TitleLogin = "Accedi",
        TitleRegister = "Crea utente",
        EmailDefaultText = "Email",
        PasswordDefaultText = "Password",
        BtnLoginUser = "Accedi",
        BtnRegisterUser = "Crea utente",
        TitleLoginError = "Errore",
        ConnectionError = "Errore di connessione",
        AccountNotFound = "Utente non trovato",
        AccountBanned = "Utente bannato",
        InvalidEmailAddress = "Email non valida",
        InvalidPassword = "Password non valida",
        DuplicateEmail = "Email già associata a un altro utente",
        InvalidEmailOrPassword = "Email o password non validi",
        EmailGenericError = "Email non valida",
        PasswordGenericError = "Password non valida",
        LoginOrCreateGenericError = "Errore in fase di esecuzione dell'operazione. Tentare di nuovo.",
        Tagline = "Abbina l'inchiostro. Vinci lo scontro.",
    };

    /// <summary>
    /// Chosen by Global for each device language that does not start with "it", so "fr" gets these
    /// texts too. The fallback to English lies in Global.LanguageOf, not in For.
    /// </summary>
    public static readonly ConstStrings English = new()
    {
        LoadingMessage = "Loading...",
        LoadingMessageError = "Error loading data. Check your internet connection and retry.",
        LoadingButtonRetry = "Retry",
        BtnShowRegisterPanel = "Create user",
        BtnShowLoginPanel = "Login",
        BtnGuest = "Login as guest",
        TitleLogin = "Login",
        TitleRegister = "Create user",
        EmailDefaultText = "Email",
        PasswordDefaultText = "Password",
        BtnLoginUser = "Login",
        BtnRegisterUser = "Create user",
        TitleLoginError = "Error",
        ConnectionError = "Connection error",
        AccountNotFound = "Account not found",
        AccountBanned = "Account banned",
        InvalidEmailAddress = "Invalid email address",
        InvalidPassword = "Invalid password",
        DuplicateEmail = "Email already associated to another user",
        InvalidEmailOrPassword = "Invalid email or password",
        EmailGenericError = "Invalid email",
        PasswordGenericError = "Invalid password",
        LoginOrCreateGenericError = "Error executing operation. Please try again.",
        Tagline = "Match the ink. Win the brawl.",
    };

    /// <summary>The texts of an application language; any language other than "IT" and "EN" has empty texts.</summary>
    public static ConstStrings For(string applicationLanguage) => applicationLanguage switch
    {
        CustomEnums.Language.Italian => Italian,
        CustomEnums.Language.English => English,
        _ => new ConstStrings(),
    };
}
