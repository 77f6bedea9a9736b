/*
 * Builds the how-to-play texts as 27 get-only string properties, nine languages for each of three
 * modes: describing words in timed turns, drawing, and passing the computer on against a hidden
 * clock. Each initializer sends a raw string literal through Rules while an instance is being
 * created, so a property holds the finished layout but still the bare tags. Captions come in only
 * when a text goes through WithCaptions. The properties share nothing but that static helper and
 * do not depend on one another's order. Within a mode the nine texts state the same numbered
 * points, so a changed rule has to be changed nine times.
 */
namespace Hushword;

/// <summary>
/// The rules of the three modes in the nine card languages. A {tag} stands for that tag's text in the
/// interface language (<see cref="WithCaptions"/>), so the rules name the buttons and the modes exactly
/// as the screens show them, also where the interface language reads the English rules.
/// </summary>
public sealed partial class CanvasHowToPlayHushword
{
    /// <summary>A rule text as the screen lays it out: a line break before, CR LF lines, and a closing indent.</summary>
    private static string Rules(string body) => "\r\n" + body.ReplaceLineEndings("\r\n") + "\r\n        ";

    /// <summary>
    /// The literal has no $ prefix, so {skip} and the other tags are plain characters; with a $, C#
    /// would look for members of those names. The compiler strips the eight spaces that stand
    /// before the closing quotes from each line, which leaves the paragraphs at column 0, the list
    /// at eight spaces and the sentences after the list at four. A non-blank line indented less
    /// than the closing quotes does not compile. Rules then sets CR LF however the source file is
    /// saved, so the value is one line break, the text, another line break and eight spaces.
    /// </summary>
    public string english { get; } = Rules("""
        {mode_hushword}: A team game in which players try to guess the words a teammate describes, without any forbidden words or gestures. When a team reaches the agreed number of points, the team with more points wins.

        Rules:

        1. Split into two teams of at least two players each; every team gets its own colour. Team 1 plays first.

        2. The team on turn picks a describer, who tries to get their teammates to guess as many words as possible before the time runs out. A word that is too hard can be given up with the “{skip}” button, but each team only has the number of skips set for the game; once they are used up, the button is greyed out. “{new_card}” brings another word at any time for the price of one point, so a team’s points can go below zero.

        3. The other team picks a watcher, who follows the words on the screen and makes sure the describer never uses:
                - any of the forbidden words
                - plurals or abbreviations of the forbidden words
                - gestures or sounds
            If the describer breaks a rule, the watcher presses “{skip}” and the word counts as a skip; once the team has no skips left, the watcher presses “{new_card}” instead, which costs a point.
            When the word is guessed, the watcher presses “{correct}” and the team scores a point.

        4. A turn ends when the time runs out or as soon as the team reaches the agreed number of points. Then it is the other team’s turn, with the same rules.

        5. The game is decided at the end of a turn of Team 2 once a team has the agreed number of points: even when Team 1 gets there first, Team 2 always plays its reply turn. The team with more points wins; with equal points, the team that skipped fewer words wins; with equal skips as well, it is a draw. The score at the top of the screen is shared by both teams and does not decide the game: every word guessed adds 1000 minus 20 for each second the turn has run, so quick guesses count most and very slow ones take points away.
        """);

    /// <summary>
    /// Point 5 holds the least obvious rule: the check comes only at the end of a turn of Equipo 2,
    /// so both teams have had equally many turns. With a target of 10, Equipo 1 reaching 10 ends
    /// its turn but not the game. Equipo 2 then replies: stopping at 8 it loses 10 to 8, while
    /// reaching 10 makes the points equal and the skips decide. If Equipo 2 gets to 10 first, the
    /// game ends with that very turn. The target is called "los puntos acordados" without a number,
    /// so the text holds for whatever target is set.
    /// </summary>
    public string español { get; } = Rules("""
        {mode_hushword}: Juego por equipos en el que los jugadores tienen que adivinar las palabras que describe un compañero, sin que este use palabras prohibidas ni gestos. Cuando un equipo alcanza los puntos acordados, gana el equipo con más puntos.

        Reglas:

        1. Se forman dos equipos de al menos dos jugadores cada uno; cada equipo tiene su propio color. Empieza el Equipo 1.

        2. El equipo al que le toca elige a uno de sus jugadores para que describa las palabras y consiga que sus compañeros acierten el mayor número posible antes de que se acabe el tiempo. Si alguna palabra se le resiste, puede saltarla con el botón «{skip}», pero cada equipo solo tiene los pases fijados para la partida; cuando se le acaban, el botón queda desactivado. «{new_card}» da otra palabra en cualquier momento a cambio de un punto, así que los puntos de un equipo pueden quedar por debajo de cero.

        3. El otro equipo elige a un vigilante, que sigue las palabras en la pantalla y comprueba que quien describe no use:
                - ninguna de las palabras prohibidas
                - ni plurales ni abreviaturas de esas palabras
                - ni gestos ni sonidos
            Si quien describe se salta alguna de estas reglas, el vigilante pulsa «{skip}» y la palabra cuenta como pase; si al equipo ya no le quedan pases, pulsa «{new_card}», que cuesta un punto.
            Cuando el equipo adivina la palabra, el vigilante pulsa «{correct}» y el equipo gana un punto.

        4. El turno termina cuando se acaba el tiempo o en cuanto el equipo alcanza los puntos acordados. Entonces le toca al otro equipo, con las mismas reglas.

        5. La partida se decide al final de un turno del Equipo 2 si algún equipo tiene ya los puntos acordados: aunque el Equipo 1 llegue antes, el Equipo 2 siempre juega su turno de respuesta. Gana el equipo con más puntos; con los mismos puntos, gana el que haya pasado menos palabras; si también han pasado las mismas, es un empate. La puntuación de arriba es común a los dos equipos y no decide la partida: cada palabra acertada suma 1000 menos 20 por cada segundo transcurrido del turno, así que los aciertos rápidos valen más y los muy lentos restan.
        """);

    /// <summary>
    /// The shared score in point 5 is a formula written out in the prose, 1000 minus 20 for each
    /// second of the turn. A word found after 10 seconds adds 800, after 50 seconds 0, and after 60
    /// seconds it takes 200 away, which is what the last clause about very slow answers means. Both
    /// numbers are typed into the nine texts of this mode and not filled in through a tag, so they
    /// have to be kept in step with the scoring by hand. The spaces inside the French quotation
    /// marks stand outside the braces, so the tag itself keeps its exact spelling.
    /// </summary>
    public string frances { get; } = Rules("""
        {mode_hushword} : Un jeu en équipes dans lequel les joueurs doivent deviner les mots décrits par un coéquipier, qui n’a droit ni aux mots interdits ni aux gestes. Dès qu’une équipe atteint le nombre de points fixé, l’équipe qui a le plus de points l’emporte.

        Règles :

        1. Formez deux équipes d’au moins deux joueurs ; chaque équipe a sa propre couleur. C’est l’équipe 1 qui commence.

        2. L’équipe dont c’est le tour choisit un joueur chargé de faire deviner à ses coéquipiers le plus de mots possible avant la fin du temps. Si un mot lui semble trop difficile, il peut le passer avec le bouton « {skip} », mais chaque équipe n’a que le nombre de passes fixé pour la partie ; une fois qu’elles sont épuisées, le bouton est grisé. « {new_card} » donne un autre mot à tout moment, au prix d’un point : les points d’une équipe peuvent donc devenir négatifs.

        3. L’autre équipe désigne un arbitre, qui suit les mots à l’écran et vérifie que celui qui fait deviner n’utilise :
                - aucun des mots interdits
                - ni leur pluriel ni leurs abréviations
                - ni gestes ni bruitages
            Si une règle n’est pas respectée, l’arbitre appuie sur « {skip} » et le mot compte comme une passe ; si l’équipe n’a plus de passes, il appuie sur « {new_card} », ce qui coûte un point.
            Quand le mot est deviné, l’arbitre appuie sur « {correct} » et l’équipe marque un point.

        4. Le tour s’arrête quand le temps est écoulé ou dès que l’équipe atteint le nombre de points fixé. C’est alors au tour de l’autre équipe, avec les mêmes règles.

        5. La partie se décide à la fin d’un tour de l’équipe 2 si l’une des équipes a le nombre de points fixé : même si l’équipe 1 y arrive la première, l’équipe 2 joue toujours son tour de réponse. L’équipe qui a le plus de points gagne ; à points égaux, celle qui a passé le moins de mots l’emporte ; à passes égales aussi, c’est une égalité. Le score affiché en haut est commun aux deux équipes et ne décide pas de la partie : chaque mot trouvé rapporte 1000 moins 20 par seconde déjà écoulée dans le tour, si bien que les réponses rapides valent le plus et que les très lentes font perdre des points.
        """);

    /// <summary>
    /// Skips and points are separate counts in these rules. „{skip}“ uses up one of the skips set
    /// for the game, while „{new_card}“ is open at any time and costs a point. A team with 0 points
    /// and no skips left can therefore still move on, but lands at -1, hence the remark about
    /// falling below zero. The same pair returns in point 3, where the Aufpasser uses „{skip}“ for
    /// a broken rule and turns to „{new_card}“ once the skips are gone. "Runde" means the turn of
    /// one team here, not a round of both, and point 5 is only right when read that way.
    /// </summary>
    public string aleman { get; } = Rules("""
        {mode_hushword}: Ein Gruppenspiel, bei dem die Spieler eines Teams Begriffe erraten, die ein Mitspieler umschreibt – ohne verbotene Wörter und ohne Gesten. Sobald ein Team die vereinbarte Punktzahl erreicht, gewinnt das Team mit den meisten Punkten.

        Regeln:

        1. Bildet zwei Teams mit jeweils mindestens zwei Spielern; jedes Team bekommt eine eigene Farbe. Team 1 beginnt.

        2. Das Team, das an der Reihe ist, bestimmt einen Erklärer, der seinem Team möglichst viele Begriffe umschreibt, bevor die Zeit abläuft. Ist ein Begriff zu schwer, kann er ihn mit dem Button „{skip}“ auslassen, doch jedes Team darf nur so oft passen, wie es für das Spiel eingestellt ist; danach ist der Button ausgegraut. „{new_card}“ bringt jederzeit einen anderen Begriff, kostet aber einen Punkt, sodass die Punkte eines Teams auch unter null fallen können.

        3. Das andere Team bestimmt einen Aufpasser, der die Begriffe auf dem Bildschirm mitliest und darauf achtet, dass der Erklärer Folgendes vermeidet:
                - die verbotenen Wörter
                - Pluralformen oder Abkürzungen davon
                - Gesten und Geräusche
            Wird eine Regel gebrochen, drückt der Aufpasser auf „{skip}“ und der Begriff zählt als gepasst; kann das Team nicht mehr passen, drückt er stattdessen auf „{new_card}“, was einen Punkt kostet.
            Wird der Begriff erraten, drückt der Aufpasser auf „{correct}“ und das Team bekommt einen Punkt.

        4. Eine Runde endet, wenn die Zeit abläuft oder sobald das Team die vereinbarte Punktzahl erreicht. Dann ist das andere Team an der Reihe – mit denselben Regeln.

        5. Entschieden wird am Ende einer Runde von Team 2, sobald ein Team die vereinbarte Punktzahl hat: Auch wenn Team 1 sie zuerst erreicht, spielt Team 2 immer noch seine Antwortrunde. Es gewinnt das Team mit mehr Punkten; bei Punktgleichheit das Team, das weniger gepasst hat; haben beide auch gleich oft gepasst, ist es ein Unentschieden. Die Punktzahl oben gilt für beide Teams gemeinsam und entscheidet das Spiel nicht: Jeder erratene Begriff bringt 1000 minus 20 für jede schon verstrichene Sekunde der Runde, schnelle Treffer zählen also am meisten, sehr langsame ziehen sogar Punkte ab.
        """);

    /// <summary>
    /// The wording is European Portuguese ("equipa", "ecrã", "carrega em"), as in the two other
    /// Portuguese texts, so new sentences should keep to that variety. "Passes" is the prose word
    /// for the skips a team has, whereas {skip} becomes the button's caption in the interface
    /// language. With Portuguese cards and another interface language, the two therefore appear
    /// side by side in different languages. For that reason the caption stays in quotation marks as
    /// a label to look for on the screen, and the sentence around it must make sense without the
    /// reader understanding the caption.
    /// </summary>
    public string portuguese { get; } = Rules("""
        {mode_hushword}: Um jogo de grupo em que os jogadores de uma equipa tentam adivinhar as palavras que um colega descreve, sem usar palavras proibidas nem gestos. Quando uma equipa chega aos pontos combinados, ganha a equipa com mais pontos.

        Regras:

        1. Formem duas equipas com pelo menos dois jogadores cada; cada equipa tem a sua cor. Começa a Equipa 1.

        2. A equipa que está a jogar escolhe quem vai descrever as palavras, com o objetivo de pôr os colegas a adivinhar o maior número possível antes de o tempo acabar. Se uma palavra for demasiado difícil, pode passá-la com o botão «{skip}», mas cada equipa só tem os passes definidos para o jogo; quando se esgotam, o botão fica desativado. «{new_card}» dá outra palavra a qualquer momento, mas custa um ponto, por isso os pontos de uma equipa podem ficar abaixo de zero.

        3. A outra equipa escolhe um fiscal, que acompanha as palavras no ecrã e garante que quem descreve não usa:
                - nenhuma das palavras proibidas
                - nem plurais nem abreviaturas dessas palavras
                - nem gestos nem sons
            Se alguma regra for quebrada, o fiscal carrega em «{skip}» e a palavra conta como passe; se a equipa já não tiver passes, carrega em «{new_card}», que custa um ponto.
            Quando a palavra é adivinhada, o fiscal carrega em «{correct}» e a equipa ganha um ponto.

        4. O turno termina quando o tempo acaba ou assim que a equipa chega aos pontos combinados. Depois, é a vez da outra equipa, com as mesmas regras.

        5. O jogo decide-se no fim de um turno da Equipa 2 se uma das equipas já tiver os pontos combinados: mesmo que a Equipa 1 lá chegue primeiro, a Equipa 2 joga sempre o seu turno de resposta. Ganha a equipa com mais pontos; com os mesmos pontos, ganha a que passou menos palavras; se também tiverem passado as mesmas, é um empate. A pontuação no topo do ecrã é comum às duas equipas e não decide o jogo: cada palavra adivinhada soma 1000 menos 20 por cada segundo já decorrido do turno, por isso as respostas rápidas valem mais e as muito lentas tiram pontos.
        """);

    /// <summary>
    /// The winner comes out of three steps taken in order: more points, then fewer skipped words,
    /// then a draw. At 10 to 10 with 2 skips against 3, the team with 2 wins; with 2 skips each it
    /// is "pareggio". A word stopped by the controllore for a broken rule counts as skipped too, so
    /// a foul can lose the second step although it takes no point. Only when the skips are used up
    /// does a foul go through «{new_card}» and cost a point, which then weighs in the first step.
    /// </summary>
    public string italia { get; } = Rules("""
        {mode_hushword}: Un gioco di gruppo in cui i giocatori di una squadra devono indovinare le parole descritte da un compagno, che non può usare parole proibite né gesti. Quando una squadra raggiunge i punti stabiliti, vince la squadra con più punti.

        Regole:

        1. Formate due squadre di almeno due giocatori ciascuna; ogni squadra ha il proprio colore. Inizia la Squadra 1.

        2. La squadra di turno sceglie chi descrive le parole, con l’obiettivo di farne indovinare ai compagni il più possibile prima che scada il tempo. Se una parola è troppo difficile, chi descrive può saltarla con il pulsante «{skip}», ma ogni squadra ha solo i salti fissati per la partita; quando sono finiti, il pulsante si disattiva. «{new_card}» dà un’altra parola in qualsiasi momento al prezzo di un punto, quindi i punti di una squadra possono scendere sotto zero.

        3. L’altra squadra sceglie un controllore, che segue le parole sullo schermo e verifica che chi descrive non usi:
                - nessuna delle parole proibite
                - né plurali né abbreviazioni di queste parole
                - né gesti né suoni
            Se una regola non viene rispettata, il controllore preme «{skip}» e la parola conta come saltata; se la squadra non ha più salti, preme invece «{new_card}», che costa un punto.
            Quando la parola viene indovinata, il controllore preme «{correct}» e la squadra guadagna un punto.

        4. Il turno finisce quando scade il tempo o appena la squadra raggiunge i punti stabiliti. Poi tocca all’altra squadra, con le stesse regole.

        5. La partita si decide alla fine di un turno della Squadra 2 se una delle squadre ha i punti stabiliti: anche se la Squadra 1 ci arriva per prima, la Squadra 2 gioca sempre il suo turno di risposta. Vince la squadra con più punti; a parità di punti, vince quella che ha saltato meno parole; se anche i salti sono uguali, è pareggio. Il punteggio in alto è comune alle due squadre e non decide la partita: ogni parola indovinata aggiunge 1000 meno 20 per ogni secondo già trascorso del turno, quindi le risposte rapide valgono di più e quelle molto lente tolgono punti.
        """);

    /// <summary>
    /// No single-byte code page holds these letters together with the Polish and Turkish ones
    /// further down, so the source has to stay in a Unicode encoding or the texts are damaged on
    /// saving. The raised dot between clauses is the Greek semicolon and not a stray character. The
    /// captions stand in quotation marks without a Greek ending, and {new_card} has the neuter
    /// article "Το" in front, so the sentences still read on with a caption from another language.
    /// "Γύρος" is the turn of one team, as in point 5, where the check comes after a turn of Ομάδα
    /// 2.
    /// </summary>
    public string grec { get; } = Rules("""
        {mode_hushword}: Ένα ομαδικό παιχνίδι όπου οι παίκτες μιας ομάδας προσπαθούν να βρουν τις λέξεις που περιγράφει ένας συμπαίκτης τους, χωρίς απαγορευμένες λέξεις και χωρίς χειρονομίες. Μόλις μια ομάδα φτάσει τους συμφωνημένους πόντους, νικά η ομάδα με τους περισσότερους πόντους.

        Κανόνες:

        1. Χωριστείτε σε δύο ομάδες με τουλάχιστον δύο παίκτες η καθεμία. Κάθε ομάδα έχει το δικό της χρώμα. Ξεκινά η Ομάδα 1.

        2. Η ομάδα που παίζει διαλέγει έναν παίκτη να περιγράφει τις λέξεις, ώστε οι συμπαίκτες του να βρουν όσο περισσότερες γίνεται πριν τελειώσει ο χρόνος. Αν μια λέξη είναι πολύ δύσκολη, μπορεί να την προσπεράσει με το κουμπί «{skip}», όμως κάθε ομάδα έχει μόνο όσα πάσο έχουν οριστεί για το παιχνίδι· όταν τελειώσουν, το κουμπί απενεργοποιείται. Το «{new_card}» φέρνει άλλη λέξη οποιαδήποτε στιγμή με κόστος έναν πόντο, οπότε οι πόντοι μιας ομάδας μπορεί να πέσουν κάτω από το μηδέν.

        3. Η άλλη ομάδα διαλέγει έναν επόπτη, που βλέπει τις λέξεις στην οθόνη και φροντίζει ώστε αυτός που περιγράφει να μη χρησιμοποιεί:
                - καμία από τις απαγορευμένες λέξεις
                - ούτε πληθυντικούς ούτε συντομογραφίες τους
                - ούτε χειρονομίες ούτε ήχους
            Αν παραβιαστεί κάποιος κανόνας, ο επόπτης πατά «{skip}» και η λέξη μετράει ως πάσο· αν η ομάδα δεν έχει άλλα πάσο, πατά «{new_card}», που κοστίζει έναν πόντο.
            Όταν βρεθεί η λέξη, ο επόπτης πατά «{correct}» και η ομάδα κερδίζει έναν πόντο.

        4. Ο γύρος τελειώνει όταν λήξει ο χρόνος ή μόλις η ομάδα φτάσει τους συμφωνημένους πόντους. Τότε σειρά έχει η άλλη ομάδα, με τους ίδιους κανόνες.

        5. Το παιχνίδι κρίνεται στο τέλος ενός γύρου της Ομάδας 2, εφόσον κάποια ομάδα έχει τους συμφωνημένους πόντους: ακόμη κι αν η Ομάδα 1 τους φτάσει πρώτη, η Ομάδα 2 παίζει πάντα τον γύρο της. Νικά η ομάδα με τους περισσότερους πόντους· με ίσους πόντους, νικά όποια έκανε λιγότερα πάσο· αν και τα πάσο είναι ίσα, είναι ισοπαλία. Το σκορ στο πάνω μέρος της οθόνης είναι κοινό για τις δύο ομάδες και δεν κρίνει το παιχνίδι: κάθε λέξη που βρίσκεται προσθέτει 1000 μείον 20 για κάθε δευτερόλεπτο που έχει περάσει από τον γύρο, οπότε οι γρήγορες απαντήσεις μετράνε περισσότερο και οι πολύ αργές αφαιρούν πόντους.
        """);

    /// <summary>
    /// Point 4 ends a "tura" in two cases, when the time is up or when the team reaches the target,
    /// so a team cannot run past it: at 9 of 10, one correct word makes 10 and the turn is over.
    /// Two teams that both get there are thus level, and the skips in point 5 settle it. The case
    /// ending sits on the noun, as in przyciskiem „{skip}”, and the caption stays undeclined.
    /// Polish closes a quotation with ”, where the German text closes with “, so passages copied
    /// between the two need their marks changed.
    /// </summary>
    public string polones { get; } = Rules("""
        {mode_hushword}: Gra zespołowa, w której gracze z jednej drużyny odgadują słowa opisywane przez kolegę z drużyny – bez zakazanych słów i bez gestów. Gdy któraś drużyna zdobędzie ustaloną liczbę punktów, wygrywa drużyna, która ma więcej punktów.

        Zasady:

        1. Podzielcie się na dwie drużyny, każda co najmniej dwuosobowa; każda drużyna ma swój kolor. Zaczyna Drużyna 1.

        2. Drużyna, której jest kolej, wybiera opisującego, który stara się, by jego drużyna odgadła jak najwięcej słów, zanim skończy się czas. Jeśli jakieś słowo jest zbyt trudne, może je pominąć przyciskiem „{skip}”, ale każda drużyna ma tylko tyle pominięć, ile ustalono dla gry; gdy się skończą, przycisk staje się nieaktywny. „{new_card}” daje w każdej chwili inne słowo za cenę jednego punktu, więc punkty drużyny mogą spaść poniżej zera.

        3. Druga drużyna wybiera sędziego, który śledzi słowa na ekranie i pilnuje, żeby opisujący nie używał:
                - żadnego z zakazanych słów
                - ich liczby mnogiej ani skrótów
                - gestów ani dźwięków
            Jeśli opisujący złamie którąś z tych zasad, sędzia naciska „{skip}” i słowo liczy się jako pominięte; gdy drużynie nie zostały już pominięcia, naciska zamiast tego „{new_card}”, co kosztuje punkt.
            Gdy słowo zostanie odgadnięte, sędzia naciska „{correct}” i drużyna zdobywa punkt.

        4. Tura kończy się, gdy skończy się czas albo gdy drużyna zdobędzie ustaloną liczbę punktów. Wtedy kolej na drugą drużynę – obowiązują te same zasady.

        5. Gra rozstrzyga się na koniec tury Drużyny 2, jeśli któraś drużyna ma wtedy ustaloną liczbę punktów: nawet jeśli Drużyna 1 zdobędzie je pierwsza, Drużyna 2 zawsze rozgrywa swoją turę odpowiedzi. Wygrywa drużyna z większą liczbą punktów; przy równej liczbie punktów wygrywa ta, która pominęła mniej słów; jeśli i pominięć jest tyle samo, jest remis. Wynik u góry ekranu jest wspólny dla obu drużyn i nie rozstrzyga gry: każde odgadnięte słowo dodaje 1000 minus 20 za każdą sekundę, która już upłynęła w turze, więc szybkie odpowiedzi liczą się najbardziej, a bardzo wolne odejmują punkty.
        """);

    /// <summary>
    /// Turkish is called turques here but turc in the two other modes, so it is the one language
    /// whose other names are not this name plus Pictonary or Catch. Turkish endings follow the
    /// vowels of the word they join, which an inserted caption would make unpredictable. The
    /// endings therefore sit on the noun "düğme", as in “{skip}” düğmesiyle, and stay right
    /// whatever text replaces the tag. Keep that noun behind each button tag when rewording. The
    /// sentence order differs from the English text in places, but the five points cover the same
    /// rules under the same numbers.
    /// </summary>
    public string turques { get; } = Rules("""
        {mode_hushword}: Takımdaki oyuncuların, takım arkadaşlarından birinin anlattığı kelimeleri tahmin etmeye çalıştığı bir grup oyunu. Anlatan kişi yasak kelimeleri kullanamaz, el kol hareketi de yapamaz. Bir takım belirlenen puana ulaştığında, daha çok puanı olan takım kazanır.

        Kurallar:

        1. En az ikişer kişilik iki takım kurun; her takımın kendine ait bir rengi olur. İlk olarak Takım 1 oynar.

        2. Sırası gelen takım bir anlatıcı seçer; anlatıcı, süre bitmeden takım arkadaşlarına olabildiğince çok kelimeyi tahmin ettirmeye çalışır. Zor bir kelimeye denk gelirse “{skip}” düğmesiyle o kelimeyi geçebilir, ancak her takımın yalnızca oyun için belirlenen sayıda pas hakkı vardır; haklar bitince düğme devre dışı kalır. “{new_card}” düğmesi istenen anda başka bir kelime getirir ama bir puana mal olur; bu yüzden bir takımın puanı sıfırın altına düşebilir.

        3. Diğer takım bir gözcü seçer; gözcü kelimeleri ekrandan takip eder ve anlatıcının aşağıdakilerden hiçbirini kullanmadığından emin olur:
                - yasak kelimeler
                - bu kelimelerin çoğulları ya da kısaltmaları
                - el kol hareketleri ya da sesler
            Anlatıcı bu kurallardan birini çiğnerse gözcü “{skip}” düğmesine basar ve kelime pas sayılır; takımın pas hakkı kalmadıysa onun yerine “{new_card}” düğmesine basar, bu da bir puana mal olur.
            Kelime bilinince gözcü “{correct}” düğmesine basar ve takım bir puan kazanır.

        4. Süre dolunca ya da takım belirlenen puana ulaştığı anda tur biter ve sıra, aynı kurallarla diğer takıma geçer.

        5. Takımlardan biri belirlenen puana ulaşmışsa oyun, Takım 2’nin turunun sonunda sonuçlanır: Takım 1 oraya önce ulaşsa bile Takım 2 her zaman kendi cevap turunu oynar. Daha çok puanı olan takım kazanır; puanlar eşitse daha az pas geçen takım kazanır; pas sayıları da eşitse oyun berabere biter. Ekranın üstündeki skor iki takım için ortaktır ve oyunun sonucunu belirlemez: bilinen her kelime, turda geçen her saniye için 20 eksiğiyle 1000 puan ekler; yani hızlı tahminler en çok kazandırır, çok yavaş olanlar ise puan götürür.
        """);

    /// <summary>
    /// Both teams work on the same word at once here, so these rules have no turns, no skips and no
    /// watcher. The single tag is {mode_pictionary}; the point button is described in words as the
    /// team's own, so the text does not depend on a button caption. The tag is spelled with an i
    /// that the property names ending in Pictonary lack, so a search for one spelling misses the
    /// other.
    /// </summary>
    public string englishPictonary { get; } = Rules("""
        {mode_pictionary}: The players of a team try to guess the words their teammates draw. The team with more points at the end wins.

        Rules:

        1. Split into two teams of at least two players each; every team gets its own colour.

        2. One player from each team draws the word the game shows, and the first team to guess it scores a point with its own button.

        3. The game ends as soon as a team reaches the agreed number of points, or when the time runs out. The team with more points wins; with equal points, it is a draw.
        """);

    /// <summary>
    /// A draw can come only from the clock. Points arrive one at a time and the game stops with the
    /// first team to reach the target, so at 9 to 9 with a target of 10 the next word ends it at 10
    /// to 9. If the time runs out at 7 to 7, it is a tie, and there is no count of skipped words to
    /// break it as in español.
    /// </summary>
    public string españolPictonary { get; } = Rules("""
        {mode_pictionary}: Los jugadores de cada equipo tienen que adivinar las palabras que dibujan sus compañeros. Gana el equipo con más puntos al final.

        Reglas:

        1. Se forman dos equipos de al menos dos jugadores cada uno; cada equipo tiene su propio color.

        2. Un jugador de cada equipo dibuja la palabra que muestra el juego, y el equipo que la adivine primero se anota un punto con su botón.

        3. La partida termina en cuanto un equipo alcanza los puntos acordados o cuando se acaba el tiempo. Gana el equipo con más puntos; con los mismos puntos, es un empate.
        """);

    /// <summary>
    /// The game stops the moment a team reaches the target, without the reply turn that frances
    /// grants to équipe 2. Both teams guess at the same time, so neither is a turn behind when it
    /// ends. The space between the tag and the colon is French punctuation; it belongs to the
    /// prose, and the braces must close before it.
    /// </summary>
    public string francesPictonary { get; } = Rules("""
        {mode_pictionary} : Les joueurs d’une équipe doivent deviner les mots que dessinent leurs coéquipiers. L’équipe qui a le plus de points à la fin gagne.

        Règles :

        1. Formez deux équipes d’au moins deux joueurs ; chaque équipe a sa propre couleur.

        2. Un joueur de chaque équipe dessine le mot affiché par le jeu, et la première équipe qui le devine marque un point avec son bouton.

        3. La partie s’arrête dès qu’une équipe atteint le nombre de points fixé, ou quand le temps est écoulé. L’équipe qui a le plus de points gagne ; à points égaux, c’est une égalité.
        """);

    /// <summary>
    /// The text has no list, so once the common indent is stripped each paragraph starts at column
    /// 0, unlike the deeper lines in aleman. Point 2 gives a point to one team per word, the one
    /// that guesses first; the other gets nothing for guessing the same word later. A wording that
    /// lets both score would also undo the rule that a level result comes only when the time is up.
    /// </summary>
    public string alemanPictonary { get; } = Rules("""
        {mode_pictionary}: Die Spieler eines Teams erraten die Begriffe, die ihre Mitspieler zeichnen. Das Team mit den meisten Punkten am Ende gewinnt.

        Regeln:

        1. Bildet zwei Teams mit jeweils mindestens zwei Spielern; jedes Team bekommt eine eigene Farbe.

        2. Aus jedem Team zeichnet ein Spieler den Begriff, den das Spiel anzeigt, und das Team, das ihn zuerst errät, bekommt mit seinem Button einen Punkt.

        3. Das Spiel endet, sobald ein Team die vereinbarte Punktzahl erreicht oder die Zeit abläuft. Es gewinnt das Team mit mehr Punkten; bei Punktgleichheit ist es ein Unentschieden.
        """);

    /// <summary>
    /// "Tempo" covers the whole game here: when it runs out, point 3 ends the "jogo" itself. In
    /// portuguese the same word limits one "turno", after which the other team plays on. Sentences
    /// about the time therefore cannot be moved from one of the two texts to the other without
    /// changing what they say.
    /// </summary>
    public string portuguesePictonary { get; } = Rules("""
        {mode_pictionary}: Os jogadores de uma equipa tentam adivinhar as palavras que os colegas desenham. Ganha a equipa com mais pontos no fim.

        Regras:

        1. Formem duas equipas com pelo menos dois jogadores cada; cada equipa tem a sua cor.

        2. Um jogador de cada equipa desenha a palavra que o jogo mostra, e a equipa que a adivinhar primeiro ganha um ponto com o seu botão.

        3. O jogo acaba assim que uma equipa chega aos pontos combinados ou quando o tempo acaba. Ganha a equipa com mais pontos; com os mesmos pontos, é um empate.
        """);

    /// <summary>
    /// As these rules tell it, points only go up, by one for each word guessed first. No button
    /// costs a point, so the remark in italia about falling below zero has no counterpart here. The
    /// totals alone name the winner, also when nobody has reached the target: 4 to 3 when the time
    /// runs out is a win for the team with 4.
    /// </summary>
    public string italiaPictonary { get; } = Rules("""
        {mode_pictionary}: I giocatori di una squadra devono indovinare le parole disegnate dai compagni. Vince la squadra con più punti alla fine.

        Regole:

        1. Formate due squadre di almeno due giocatori ciascuna; ogni squadra ha il proprio colore.

        2. Un giocatore per squadra disegna la parola mostrata dal gioco, e la squadra che la indovina per prima segna un punto con il proprio pulsante.

        3. La partita finisce appena una squadra raggiunge i punti stabiliti, oppure quando scade il tempo. Vince la squadra con più punti; a parità di punti, è pareggio.
        """);

    /// <summary>
    /// Point 1 matches the one in grec except for its last sentence: there Ομάδα 1 starts, while
    /// here no team does, since a player from each draws at the same time. Leave that sentence out
    /// when carrying over changes to the team rules, or the text would promise an order of play
    /// that point 2 contradicts.
    /// </summary>
    public string grecPictonary { get; } = Rules("""
        {mode_pictionary}: Οι παίκτες μιας ομάδας προσπαθούν να βρουν τις λέξεις που ζωγραφίζουν οι συμπαίκτες τους. Νικά η ομάδα με τους περισσότερους πόντους στο τέλος.

        Κανόνες:

        1. Χωριστείτε σε δύο ομάδες με τουλάχιστον δύο παίκτες η καθεμία. Κάθε ομάδα έχει το δικό της χρώμα.

        2. Ένας παίκτης από κάθε ομάδα ζωγραφίζει τη λέξη που δείχνει το παιχνίδι, και η ομάδα που θα τη βρει πρώτη κερδίζει έναν πόντο με το δικό της κουμπί.

        3. Το παιχνίδι τελειώνει μόλις μια ομάδα φτάσει τους συμφωνημένους πόντους ή όταν λήξει ο χρόνος. Νικά η ομάδα με τους περισσότερους πόντους· με ίσους πόντους, είναι ισοπαλία.
        """);

    /// <summary>
    /// The tag opens the text as a heading, followed by a colon and a new sentence. The mode's name
    /// thus stands outside the grammar and needs no Polish case ending, whichever language its
    /// caption comes from. Moving the tag into the middle of a sentence would lose that, because a
    /// Polish noun changes its ending with its role.
    /// </summary>
    public string polonesPictonary { get; } = Rules("""
        {mode_pictionary}: Gracze z jednej drużyny odgadują słowa rysowane przez kolegów z drużyny. Wygrywa drużyna, która na koniec ma więcej punktów.

        Zasady:

        1. Podzielcie się na dwie drużyny, każda co najmniej dwuosobowa; każda drużyna ma swój kolor.

        2. Jeden gracz z każdej drużyny rysuje słowo pokazane przez grę, a drużyna, która pierwsza je odgadnie, zdobywa punkt swoim przyciskiem.

        3. Gra kończy się, gdy któraś drużyna zdobędzie ustaloną liczbę punktów albo gdy skończy się czas. Wygrywa drużyna z większą liczbą punktów; przy równej liczbie punktów jest remis.
        """);

    /// <summary>
    /// Point 3 joins two endings with "ya da", and whichever comes first counts. With a target of
    /// 10, a team that gets there ends the game with time still on the clock; if the time is up at
    /// 6 to 4, the team with 6 wins without having reached the target. The comparison of points in
    /// the last sentence therefore has to stay general and must not speak of the team that reached
    /// the target.
    /// </summary>
    public string turcPictonary { get; } = Rules("""
        {mode_pictionary}: Takımdaki oyuncular, takım arkadaşlarının çizdiği kelimeleri tahmin etmeye çalışır. Oyun sonunda daha çok puanı olan takım kazanır.

        Kurallar:

        1. En az ikişer kişilik iki takım kurun; her takımın kendine ait bir rengi olur.

        2. Her takımdan bir oyuncu, oyunun gösterdiği kelimeyi çizer; kelimeyi ilk bilen takım kendi düğmesiyle bir puan alır.

        3. Takımlardan biri belirlenen puana ulaştığında ya da süre dolduğunda oyun biter. Daha çok puanı olan takım kazanır; puanlar eşitse oyun berabere biter.
        """);

    /// <summary>
    /// These rules name a loser and not a winner, and the points have no part in it. Say Team 1
    /// guesses its word, Team 2 guesses the next and Team 1 has taken a third when the clock runs
    /// out: the points stand at 1 to 1, yet it is no draw, because Team 1 holds the word and loses.
    /// The single tag is {mode_catchphrase}; the point and new-word buttons are described by what
    /// they do, so their captions do not matter to the text.
    /// </summary>
    public string englishCatch { get; } = Rules("""
        {mode_catchphrase}: The players of a team try to guess the word a teammate is describing; as soon as they get it, the computer passes to the other team. The describer may also use gestures and sounds. A hidden clock is running: the team holding the computer when time runs out loses.

        Rules:

        1. Form two teams of at least two players each. Each team has its own point button and its own new-word button on the screen.

        2. The first team picks a describer. When the team guesses the word, it presses its point button and passes the computer to the other team, which takes a new word with its own button and goes on in the same way.

        3. The turns go back and forth like this. Points are only kept for fun: they do not decide the game.

        4. The clock is hidden and always runs the same time (just under a minute), with a sound playing while it runs. When it runs out, the team holding the word, the one guessing at that moment, loses.
        """);

    /// <summary>
    /// The length of the clock is part of the prose, "algo menos de un minuto", and is repeated in
    /// each of the nine texts of this mode. Nothing fills it in, so another running time means
    /// rewording all nine. The text also says that the time is the same in each game, which would
    /// stop being true if the length became a setting or a random value.
    /// </summary>
    public string españolCatch { get; } = Rules("""
        {mode_catchphrase}: Los jugadores de un equipo tienen que adivinar la palabra que describe un compañero; en cuanto la aciertan, el ordenador pasa al otro equipo. Quien describe también puede usar gestos y sonidos. Hay un reloj oculto en marcha: pierde el equipo que tenga el ordenador cuando se acabe el tiempo.

        Reglas:

        1. Se forman dos equipos de al menos dos jugadores. Cada equipo tiene en la pantalla su propio botón de punto y su propio botón de palabra nueva.

        2. El primer equipo elige quién describe. Cuando el equipo adivina la palabra, pulsa su botón de punto y pasa el ordenador al otro equipo, que pide una palabra nueva con su botón y sigue igual.

        3. Así se van alternando los turnos. Los puntos son solo para divertirse: no deciden la partida.

        4. El reloj está oculto y siempre dura lo mismo (algo menos de un minuto), con un sonido mientras corre. Cuando se acaba el tiempo, pierde el equipo que tiene la palabra, el que está adivinando en ese momento.
        """);

    /// <summary>
    /// Gestures and noises are allowed here, while frances forbids both and appoints an arbitre to
    /// watch for them. These rules accordingly have no forbidden words, no watcher and no penalty.
    /// A passage about describing a word must not be copied between the two texts, since it would
    /// turn the rule into its opposite.
    /// </summary>
    public string francesCatch { get; } = Rules("""
        {mode_catchphrase} : Les joueurs d’une équipe doivent deviner le mot que décrit un coéquipier. Dès qu’ils l’ont trouvé, l’ordinateur passe à l’autre équipe. Celui qui fait deviner peut aussi utiliser des gestes et des bruitages. Un chrono caché tourne : l’équipe qui a l’ordinateur quand le temps est écoulé a perdu.

        Règles :

        1. Formez deux équipes d’au moins deux joueurs. Chaque équipe a à l’écran son propre bouton de point et son propre bouton de nouveau mot.

        2. La première équipe choisit un joueur qui fait deviner le mot. Quand l’équipe l’a trouvé, elle appuie sur son bouton de point et passe l’ordinateur à l’autre équipe, qui prend un nouveau mot avec son bouton et continue de la même façon.

        3. Les tours s’enchaînent ainsi d’une équipe à l’autre. Les points ne servent qu’à s’amuser : ils ne décident pas de la partie.

        4. Le chrono est caché et dure toujours le même temps (un peu moins d’une minute), avec un son pendant qu’il tourne. Quand le temps est écoulé, l’équipe qui a le mot, celle qui est en train de deviner, a perdu.
        """);

    /// <summary>
    /// Point 2 depends on its order: the team that guessed presses its point button, hands the
    /// computer over, and only then does the other team fetch a word with its own button. If the
    /// first team fetched the word before handing over, it would see what the other side has to
    /// guess. That is why the text gives each team two buttons and says which team presses which.
    /// </summary>
    public string alemanCatch { get; } = Rules("""
        {mode_catchphrase}: Die Spieler eines Teams erraten den Begriff, den ein Mitspieler umschreibt. Sobald er erraten ist, geht der Computer an das andere Team. Der Erklärer darf dabei auch Gesten und Geräusche einsetzen. Eine versteckte Uhr läuft: Das Team, das den Computer hat, wenn die Zeit abläuft, verliert.

        Regeln:

        1. Bildet zwei Teams mit jeweils mindestens zwei Spielern. Jedes Team hat auf dem Bildschirm einen eigenen Punkte-Button und einen eigenen Button für einen neuen Begriff.

        2. Das erste Team bestimmt einen Erklärer. Hat das Team den Begriff erraten, drückt es seinen Punkte-Button und gibt den Computer an das andere Team weiter, das sich mit seinem Button einen neuen Begriff holt und genauso weitermacht.

        3. So geht es hin und her. Die Punkte zählen nur zum Spaß: Sie entscheiden das Spiel nicht.

        4. Die Uhr ist versteckt und läuft immer gleich lang (knapp eine Minute), und solange sie läuft, ist ein Geräusch zu hören. Läuft die Zeit ab, verliert das Team, das den Begriff gerade hat und rät.
        """);

    /// <summary>
    /// The clock is the one thing that ends this game; there is no target of points as in the two
    /// other modes. The computer is with one team at a time, so there is one loser when the time is
    /// up, and the rules need neither a tie-break nor a word about a draw. A target added here
    /// would clash with point 3, which says that the points do not decide the game.
    /// </summary>
    public string portugueseCatch { get; } = Rules("""
        {mode_catchphrase}: Os jogadores de uma equipa tentam adivinhar a palavra que um colega descreve; assim que acertam, o computador passa para a outra equipa. Quem descreve também pode usar gestos e sons. Há um relógio escondido a contar: perde a equipa que tiver o computador quando o tempo acabar.

        Regras:

        1. Formem duas equipas com pelo menos dois jogadores cada. Cada equipa tem no ecrã o seu botão de ponto e o seu botão de palavra nova.

        2. A primeira equipa escolhe quem vai descrever. Quando a equipa adivinha a palavra, carrega no seu botão de ponto e passa o computador à outra equipa, que pede uma palavra nova com o seu botão e continua da mesma maneira.

        3. Os turnos vão alternando assim entre as equipas. Os pontos são só para diversão: não decidem o jogo.

        4. O relógio está escondido e dura sempre o mesmo tempo (pouco menos de um minuto), com um som enquanto corre. Quando o tempo acaba, perde a equipa que tem a palavra, a que está a adivinhar nesse momento.
        """);

    /// <summary>
    /// The loser is described twice in different words: the introduction speaks of the team that
    /// has the computer, point 4 of the team that has the word. Both mean the same team, because
    /// the word is on the computer's screen and travels with it. Change the two sentences together,
    /// or the text contradicts itself. The timer is likewise introduced at the top as hidden and
    /// explained only in point 4, together with the sound that tells the players it is running.
    /// </summary>
    public string italiaCatch { get; } = Rules("""
        {mode_catchphrase}: I giocatori di una squadra devono indovinare la parola descritta da un compagno; appena la indovinano, il computer passa all’altra squadra. Chi descrive può usare anche gesti e suoni. Un timer nascosto è in corsa: perde la squadra che ha il computer allo scadere del tempo.

        Regole:

        1. Formate due squadre di almeno due giocatori ciascuna. Sullo schermo ogni squadra ha il proprio pulsante per il punto e il proprio pulsante per una nuova parola.

        2. La prima squadra sceglie chi descrive. Quando la squadra indovina la parola, preme il proprio pulsante del punto e passa il computer all’altra squadra, che prende una nuova parola con il proprio pulsante e continua allo stesso modo.

        3. Si va avanti così, un turno per squadra. I punti servono solo per divertirsi: non decidono la partita.

        4. Il timer è nascosto e dura sempre lo stesso tempo (poco meno di un minuto), con un suono mentre scorre. Allo scadere del tempo perde la squadra che ha la parola, cioè quella che sta indovinando in quel momento.
        """);

    /// <summary>
    /// The point numbers are ordinary characters in the literal, not numbering added later. This
    /// mode has four points, grec has five and grecPictonary three, so a point inserted in the
    /// middle means renumbering the rest by hand, in each language. The blank lines between the
    /// points are part of the value too, since Rules converts line ends but removes none.
    /// </summary>
    public string grecCatch { get; } = Rules("""
        {mode_catchphrase}: Οι παίκτες μιας ομάδας προσπαθούν να βρουν τη λέξη που περιγράφει ένας συμπαίκτης τους, και μόλις τη βρουν, ο υπολογιστής περνά στην άλλη ομάδα. Αυτός που περιγράφει μπορεί να χρησιμοποιεί και χειρονομίες και ήχους. Ένα κρυφό ρολόι μετράει: χάνει η ομάδα που κρατά τον υπολογιστή όταν τελειώσει ο χρόνος.

        Κανόνες:

        1. Χωριστείτε σε δύο ομάδες με τουλάχιστον δύο παίκτες η καθεμία. Κάθε ομάδα έχει στην οθόνη το δικό της κουμπί πόντου και το δικό της κουμπί για νέα λέξη.

        2. Η πρώτη ομάδα διαλέγει έναν παίκτη να περιγράφει. Όταν η ομάδα βρει τη λέξη, πατά το κουμπί πόντου της και δίνει τον υπολογιστή στην άλλη ομάδα, η οποία παίρνει νέα λέξη με το κουμπί της και συνεχίζει με τον ίδιο τρόπο.

        3. Έτσι οι ομάδες παίζουν εναλλάξ. Οι πόντοι μετράνε μόνο για πλάκα: δεν κρίνουν το παιχνίδι.

        4. Το ρολόι είναι κρυφό και διαρκεί πάντα τον ίδιο χρόνο (λίγο λιγότερο από ένα λεπτό), με έναν ήχο όσο τρέχει. Όταν τελειώσει ο χρόνος, χάνει η ομάδα που έχει τη λέξη, δηλαδή αυτή που προσπαθεί να μαντέψει εκείνη τη στιγμή.
        """);

    /// <summary>
    /// No price and no limit is given for the new-word button, whereas „{new_card}” in polones
    /// costs a point. The last sentence spells out that the team with the word is the one guessing
    /// at that moment. This matters for someone used to polones, where the other team also has a
    /// task during a turn; here only the side that holds the computer is at risk.
    /// </summary>
    public string polonesCatch { get; } = Rules("""
        {mode_catchphrase}: Gracze z jednej drużyny odgadują słowo opisywane przez kolegę z drużyny, a gdy je odgadną, komputer przechodzi do drugiej drużyny. Opisujący może też używać gestów i dźwięków. Ukryty zegar odmierza czas: przegrywa drużyna, która ma komputer, gdy czas się skończy.

        Zasady:

        1. Podzielcie się na dwie drużyny, każda co najmniej dwuosobowa. Każda drużyna ma na ekranie własny przycisk punktu i własny przycisk nowego słowa.

        2. Pierwsza drużyna wybiera opisującego. Gdy drużyna odgadnie słowo, naciska swój przycisk punktu i podaje komputer drugiej drużynie, która bierze nowe słowo swoim przyciskiem i gra dalej tak samo.

        3. Tak drużyny grają na zmianę. Punkty liczą się tylko dla zabawy: nie rozstrzygają gry.

        4. Zegar jest ukryty i zawsze odmierza ten sam czas (niecałą minutę), a przez cały ten czas słychać dźwięk. Gdy czas się skończy, przegrywa drużyna, która ma słowo, czyli ta, która właśnie zgaduje.
        """);

    /// <summary>
    /// The outcome hangs on where the computer is when the time ends, which the text puts as a
    /// condition, "hangi takımdaysa", and not as a fixed team. The scores are mentioned only to say
    /// that they do not count. A further language would need a property like this one in each of
    /// the three modes, with the tag of its mode at the front and the text indented at least as far
    /// as the closing quotes.
    /// </summary>
    public string turcCatch { get; } = Rules("""
        {mode_catchphrase}: Takımdaki oyuncular, takım arkadaşlarından birinin anlattığı kelimeyi tahmin etmeye çalışır; kelimeyi bildikleri anda bilgisayar diğer takıma geçer. Anlatıcı el kol hareketleri ve sesler de kullanabilir. Gizli bir saat işler: süre bittiğinde bilgisayar hangi takımdaysa o takım kaybeder.

        Kurallar:

        1. En az ikişer kişilik iki takım kurun. Ekranda her takımın kendi puan düğmesi ve kendi yeni kelime düğmesi vardır.

        2. İlk takım bir anlatıcı seçer. Takım kelimeyi bilince kendi puan düğmesine basar ve bilgisayarı diğer takıma verir; o takım kendi düğmesiyle yeni bir kelime alır ve aynı şekilde devam eder.

        3. Takımlar bu şekilde sırayla oynar. Puanlar yalnızca eğlence içindir: oyunun sonucunu belirlemez.

        4. Saat gizlidir ve her zaman aynı süre (bir dakikadan biraz az) işler; işlediği sürece bir ses duyulur. Süre bittiğinde kelime hangi takımdaysa, yani o anda tahmin eden takım kaybeder.
        """);
}
