/*
 * Answers one open route with the title and text of the terms: Map passes the lang query to Terms,
 * which picks from texts held in the code, and wraps the result for the client.
 */
namespace Glimmerock.Server;

/// <summary>The short form of the terms, which the earlier sign-in screens show.</summary>
static class TermsApi
{
    public static void Map(Routes routes) => routes.Open("GET /api/terms-and-conds", call =>
    {
        // These two names are also the member names of the reply, so renaming the locals changes
        // the JSON.
        var (title, content) = Terms(call.Query("lang"));
        return new { termsAndConds = new { title, content } };
    });

    /// <summary>
    /// Matches the code exactly, case included: "es" gives Spanish, while "ES", "es-MX" or an
    /// unknown code falls through to English, so no language is refused. The indentation of the
    /// closing quotes is cut from each line, so text indented less than them doesn't compile.
    /// </summary>
    static (string Title, string Content) Terms(string language) => language switch
    {
        "es" => ("Términos y condiciones", """
            Glimmerock es un lugar para todos. Sé amable y no compartas tu contraseña ni tus datos personales.

            Quien administra este mundo guarda tu cuenta y puede suspender o expulsar a quien moleste a los demás.

            Las gemas y el oro no tienen valor fuera del juego. Puedes borrar tu cuenta cuando quieras.
            """),
        "tr" => ("Şartlar ve koşullar", """
            Glimmerock herkese açık bir yerdir. Nazik ol; şifreni ve kişisel bilgilerini kimseyle paylaşma.

            Bu dünyayı yöneten kişi hesabını saklar ve başkalarını rahatsız edenleri uzaklaştırabilir ya da yasaklayabilir.

            Mücevherlerin ve altının oyun dışında değeri yoktur. Hesabını istediğin zaman silebilirsin.
            """),
        "pt" => ("Termos e condições", """
            Glimmerock é um lugar para todos. Seja gentil e não compartilhe sua senha nem seus dados pessoais.

            Quem administra este mundo guarda a sua conta e pode suspender ou banir quem incomodar os outros.

            As gemas e o ouro não têm valor fora do jogo. Você pode excluir a sua conta quando quiser.
            """),
        _ => ("Terms and conditions", """
            Glimmerock is a place for everyone. Be kind, and keep your password and personal details to yourself.

            Whoever runs this world keeps your account, and may suspend or ban players who spoil it for others.

            Gems and gold have no value outside the game. You can delete your account whenever you like.
            """),
    };
}
