/*
 * Holds the written Catchphrase rules as read-only text properties, one per language, each a raw
 * string handed to Rules while the object is being built. Mode and button names stand in the texts
 * as tokens in braces; the literals are not interpolated, so Rules receives those braces as plain
 * characters. The texts describe what CanvasGamePic does in a mode with a holder, so a change
 * there to passing, scoring, the clock or the undo has to be carried into every translation. All
 * share one layout, a summary, a heading and four numbered points, so they can be checked against
 * each other paragraph by paragraph.
 */
namespace Hushword;

/// <summary>Catchphrase's rules in the fifteen interface languages.</summary>
public sealed partial class CanvasHowToPlayHushword
{
    /// <summary>
    /// The indentation of the closing quotes is cut from every line, so a text line that starts
    /// further left does not compile, while the empty lines between paragraphs may stay bare. The
    /// line breaks next to the opening and closing quotes are not part of the text. An initializer
    /// cannot reach the instance, so Rules works from its argument and static state alone, and the
    /// property keeps that one result: static state changed later does not alter a text already
    /// built.
    /// </summary>
    public string englishCatch { get; } = Rules("""
        {mode_catchphrase}: The players of a team try to guess the word a teammate is describing; as soon as they get it, the computer passes to the other team. The describer may also use gestures and sounds. A hidden clock is running: the team holding the computer when time runs out loses.

        Rules:

        1. Form two teams of at least two players each. Each team has its own point button on the screen; the “{new_card}” button under the word is shared by both teams.

        2. The first team picks a describer. When the team guesses the word, it presses its point button and passes the computer to the other team. The guessed word stays on the screen until someone presses “{new_card}”: with that button the other team takes its new word and goes on in the same way. A word that is too hard can be swapped with the same button at any time, at no cost, and “{undo}” (key Z) takes the last press back for a few seconds.

        3. The turns go back and forth like this. Points are only kept for fun: they do not decide the game.

        4. The clock is hidden and always runs the same time (just under a minute), with a sound playing while it runs. When it runs out, the team holding the word, the one guessing at that moment, loses.
        """);

    /// <summary>
    /// Point 2 can say that the guessed word stays because finishGame, in a mode with a holder,
    /// calls CardShown and passes the word on, then ends before getNewPregunta. Example: team 1
    /// guesses at 0 points, its button makes that 1 and moves the holder from 1 to 2, and team 2
    /// looks at the old word until the new-card button is pressed. Drawing a word at each point
    /// would make this sentence false.
    /// </summary>
    public string españolCatch { get; } = Rules("""
        {mode_catchphrase}: Los jugadores de un equipo tienen que adivinar la palabra que describe un compañero; en cuanto la aciertan, el ordenador pasa al otro equipo. Quien describe también puede usar gestos y sonidos. Hay un reloj oculto en marcha: pierde el equipo que tenga el ordenador cuando se acabe el tiempo.

        Reglas:

        1. Se forman dos equipos de al menos dos jugadores. Cada equipo tiene en la pantalla su propio botón de punto; el botón «{new_card}», debajo de la palabra, es común a los dos equipos.

        2. El primer equipo elige quién describe. Cuando el equipo adivina la palabra, pulsa su botón de punto y pasa el ordenador al otro equipo. La palabra acertada sigue en pantalla hasta que alguien pulse «{new_card}»: con ese botón el otro equipo saca su palabra nueva y sigue igual. Una palabra demasiado difícil se puede cambiar con el mismo botón en cualquier momento, sin coste, y «{undo}» (tecla Z) deshace la última pulsación durante unos segundos.

        3. Así se van alternando los turnos. Los puntos son solo para divertirse: no deciden la partida.

        4. El reloj está oculto y siempre dura lo mismo (algo menos de un minuto), con un sonido mientras corre. Cuando se acaba el tiempo, pierde el equipo que tiene la palabra, el que está adivinando en ese momento.
        """);

    /// <summary>
    /// French puts a space inside the guillemets and before the colon and semicolon. These spaces
    /// and the quotation marks belong to the text around the tokens, so a label shown there must
    /// bring neither of its own, or they would appear twice. The same goes for the colon after the
    /// mode name, which is typed here with its space before it.
    /// </summary>
    public string francesCatch { get; } = Rules("""
        {mode_catchphrase} : Les joueurs d’une équipe doivent deviner le mot que décrit un coéquipier. Dès qu’ils l’ont trouvé, l’ordinateur passe à l’autre équipe. Celui qui fait deviner peut aussi utiliser des gestes et des bruitages. Un chrono caché tourne : l’équipe qui a l’ordinateur quand le temps est écoulé a perdu.

        Règles :

        1. Formez deux équipes d’au moins deux joueurs. Chaque équipe a à l’écran son propre bouton de point ; le bouton « {new_card} », sous le mot, est commun aux deux équipes.

        2. La première équipe choisit un joueur qui fait deviner le mot. Quand l’équipe l’a trouvé, elle appuie sur son bouton de point et passe l’ordinateur à l’autre équipe. Le mot trouvé reste affiché jusqu’à ce que quelqu’un appuie sur « {new_card} » : avec ce bouton, l’autre équipe prend son nouveau mot et continue de la même façon. Un mot trop difficile peut être changé avec ce même bouton à tout moment, sans rien coûter, et « {undo} » (touche Z) annule la dernière action pendant quelques secondes.

        3. Les tours s’enchaînent ainsi d’une équipe à l’autre. Les points ne servent qu’à s’amuser : ils ne décident pas de la partie.

        4. Le chrono est caché et dure toujours le même temps (un peu moins d’une minute), avec un son pendant qu’il tourne. Quand le temps est écoulé, l’équipe qui a le mot, celle qui est en train de deviner, a perdu.
        """);

    /// <summary>
    /// “knapp eine Minute” rests on CatchphraseSeconds, which is 57, three seconds short of a
    /// minute. The length is described in words and no token carries it, so changing the constant
    /// to 90, for example, would leave the phrase wrong without any compile error. The promise of
    /// an equal length each game holds because Start prefers a mode's FixedSeconds, when above
    /// zero, to the configured round time.
    /// </summary>
    public string alemanCatch { get; } = Rules("""
        {mode_catchphrase}: Die Spieler eines Teams erraten den Begriff, den ein Mitspieler umschreibt. Sobald er erraten ist, geht der Computer an das andere Team. Der Erklärer darf dabei auch Gesten und Geräusche einsetzen. Eine versteckte Uhr läuft: Das Team, das den Computer hat, wenn die Zeit abläuft, verliert.

        Regeln:

        1. Bildet zwei Teams mit jeweils mindestens zwei Spielern. Jedes Team hat auf dem Bildschirm einen eigenen Punkte-Button; den Button „{new_card}“ unter dem Begriff teilen sich beide Teams.

        2. Das erste Team bestimmt einen Erklärer. Hat das Team den Begriff erraten, drückt es seinen Punkte-Button und gibt den Computer an das andere Team weiter. Der erratene Begriff bleibt stehen, bis jemand auf „{new_card}“ drückt: Damit holt sich das andere Team seinen neuen Begriff und macht genauso weiter. Ein zu schwerer Begriff lässt sich mit demselben Button jederzeit kostenlos austauschen, und „{undo}“ (Taste Z) nimmt ein paar Sekunden lang die letzte Eingabe zurück.

        3. So geht es hin und her. Die Punkte zählen nur zum Spaß: Sie entscheiden das Spiel nicht.

        4. Die Uhr ist versteckt und läuft immer gleich lang (knapp eine Minute), und solange sie läuft, ist ein Geräusch zu hören. Läuft die Zeit ab, verliert das Team, das den Begriff gerade hat und rät.
        """);

    /// <summary>
    /// “sem custo” matches buttonClickNewPregunta, which records the dropped word for team 0 and
    /// touches neither team's points nor the holder: at 2 to 1 with team 2 holding, a swap leaves 2
    /// to 1 and team 2 still holding. The wording is that of Portugal (ecrã, equipa, carregar), so
    /// new sentences should keep to it rather than mix in Brazilian terms.
    /// </summary>
    public string portugueseCatch { get; } = Rules("""
        {mode_catchphrase}: Os jogadores de uma equipa tentam adivinhar a palavra que um colega descreve; assim que acertam, o computador passa para a outra equipa. Quem descreve também pode usar gestos e sons. Há um relógio escondido a contar: perde a equipa que tiver o computador quando o tempo acabar.

        Regras:

        1. Formem duas equipas com pelo menos dois jogadores cada. Cada equipa tem no ecrã o seu botão de ponto; o botão «{new_card}», por baixo da palavra, é comum às duas equipas.

        2. A primeira equipa escolhe quem vai descrever. Quando a equipa adivinha a palavra, carrega no seu botão de ponto e passa o computador à outra equipa. A palavra adivinhada fica no ecrã até alguém carregar em «{new_card}»: com esse botão, a outra equipa tira a sua palavra nova e continua da mesma maneira. Uma palavra demasiado difícil pode ser trocada com o mesmo botão a qualquer momento, sem custo, e «{undo}» (tecla Z) anula o último toque durante alguns segundos.

        3. Os turnos vão alternando assim entre as equipas. Os pontos são só para diversão: não decidem o jogo.

        4. O relógio está escondido e dura sempre o mesmo tempo (pouco menos de um minuto), com um som enquanto corre. Quando o tempo acaba, perde a equipa que tem a palavra, a que está a adivinhar nesse momento.
        """);

    /// <summary>
    /// The text separates each team's own point button from the shared one because the code does
    /// too. finishGame is told which team scored and hands the word to the other: team 1's button
    /// leaves the holder at 2, team 2's at 1, whoever held it before. The shared button carries no
    /// team at all, so it can be pressed by either side without passing the word.
    /// </summary>
    public string italiaCatch { get; } = Rules("""
        {mode_catchphrase}: I giocatori di una squadra devono indovinare la parola descritta da un compagno; appena la indovinano, il computer passa all’altra squadra. Chi descrive può usare anche gesti e suoni. Un timer nascosto è in corsa: perde la squadra che ha il computer allo scadere del tempo.

        Regole:

        1. Formate due squadre di almeno due giocatori ciascuna. Sullo schermo ogni squadra ha il proprio pulsante per il punto; il pulsante «{new_card}», sotto la parola, è in comune tra le due squadre.

        2. La prima squadra sceglie chi descrive. Quando la squadra indovina la parola, preme il proprio pulsante del punto e passa il computer all’altra squadra. La parola indovinata resta sullo schermo finché qualcuno non preme «{new_card}»: con quel pulsante l’altra squadra prende la sua nuova parola e continua allo stesso modo. Una parola troppo difficile si può cambiare con lo stesso pulsante in qualsiasi momento, senza costi, e «{undo}» (tasto Z) annulla l’ultima pressione per qualche secondo.

        3. Si va avanti così, un turno per squadra. I punti servono solo per divertirsi: non decidono la partita.

        4. Il timer è nascosto e dura sempre lo stesso tempo (poco meno di un minuto), con un suono mentre scorre. Allo scadere del tempo perde la squadra che ha la parola, cioè quella che sta indovinando in quel momento.
        """);

    /// <summary>
    /// The undo reverses the last press only, and what it restores depends on that press. Example:
    /// team 1 holds at 3 points and scores, giving 4 and holder 2; the undo passes the word back to
    /// team 1 and returns to 3, with the word itself unchanged. After a swap it brings the earlier
    /// word back and leaves the holder alone. The raised dot after πόντου is the Greek semicolon; a
    /// Latin one would read as a question mark.
    /// </summary>
    public string grecCatch { get; } = Rules("""
        {mode_catchphrase}: Οι παίκτες μιας ομάδας προσπαθούν να βρουν τη λέξη που περιγράφει ένας συμπαίκτης τους, και μόλις τη βρουν, ο υπολογιστής περνά στην άλλη ομάδα. Αυτός που περιγράφει μπορεί να χρησιμοποιεί και χειρονομίες και ήχους. Ένα κρυφό ρολόι μετράει: χάνει η ομάδα που κρατά τον υπολογιστή όταν τελειώσει ο χρόνος.

        Κανόνες:

        1. Χωριστείτε σε δύο ομάδες με τουλάχιστον δύο παίκτες η καθεμία. Κάθε ομάδα έχει στην οθόνη το δικό της κουμπί πόντου· το κουμπί «{new_card}», κάτω από τη λέξη, είναι κοινό για τις δύο ομάδες.

        2. Η πρώτη ομάδα διαλέγει έναν παίκτη να περιγράφει. Όταν η ομάδα βρει τη λέξη, πατά το κουμπί πόντου της και δίνει τον υπολογιστή στην άλλη ομάδα. Η λέξη που βρέθηκε μένει στην οθόνη μέχρι να πατήσει κάποιος «{new_card}»: με αυτό το κουμπί η άλλη ομάδα παίρνει τη νέα της λέξη και συνεχίζει με τον ίδιο τρόπο. Μια πολύ δύσκολη λέξη αλλάζει με το ίδιο κουμπί οποιαδήποτε στιγμή, χωρίς κόστος, και το «{undo}» (πλήκτρο Z) αναιρεί το τελευταίο πάτημα για λίγα δευτερόλεπτα.

        3. Έτσι οι ομάδες παίζουν εναλλάξ. Οι πόντοι μετράνε μόνο για πλάκα: δεν κρίνουν το παιχνίδι.

        4. Το ρολόι είναι κρυφό και διαρκεί πάντα τον ίδιο χρόνο (λίγο λιγότερο από ένα λεπτό), με έναν ήχο όσο τρέχει. Όταν τελειώσει ο χρόνος, χάνει η ομάδα που έχει τη λέξη, δηλαδή αυτή που προσπαθεί να μαντέψει εκείνη τη στιγμή.
        """);

    /// <summary>
    /// Point 3 holds because the result is told from the holder, not from the score. With 5 to 3
    /// and team 1 holding at the end, goFinish still sets equipWin to 1, yet OnResult takes its
    /// line from HolderLine(1), the team caught with the word. Points are counted and drawn all the
    /// same, so the text calls them fun rather than leaving them out.
    /// </summary>
    public string polonesCatch { get; } = Rules("""
        {mode_catchphrase}: Gracze z jednej drużyny odgadują słowo opisywane przez kolegę z drużyny, a gdy je odgadną, komputer przechodzi do drugiej drużyny. Opisujący może też używać gestów i dźwięków. Ukryty zegar odmierza czas: przegrywa drużyna, która ma komputer, gdy czas się skończy.

        Zasady:

        1. Podzielcie się na dwie drużyny, każda co najmniej dwuosobowa. Każda drużyna ma na ekranie własny przycisk punktu; przycisk „{new_card}” pod słowem jest wspólny dla obu drużyn.

        2. Pierwsza drużyna wybiera opisującego. Gdy drużyna odgadnie słowo, naciska swój przycisk punktu i podaje komputer drugiej drużynie. Odgadnięte słowo zostaje na ekranie, dopóki ktoś nie naciśnie „{new_card}”: tym przyciskiem druga drużyna bierze swoje nowe słowo i gra dalej tak samo. Zbyt trudne słowo można tym samym przyciskiem wymienić w każdej chwili, bez żadnego kosztu, a „{undo}” (klawisz Z) przez kilka sekund cofa ostatnie naciśnięcie.

        3. Tak drużyny grają na zmianę. Punkty liczą się tylko dla zabawy: nie rozstrzygają gry.

        4. Zegar jest ukryty i zawsze odmierza ten sam czas (niecałą minutę), a przez cały ten czas słychać dźwięk. Gdy czas się skończy, przegrywa drużyna, która ma słowo, czyli ta, która właśnie zgaduje.
        """);

    /// <summary>
    /// Turkish adds case endings to nouns, so the new-card label is followed by a form of düğme
    /// (düğmesi, düğmesine) that takes the ending. The label can then stay unchanged whatever its
    /// last vowel; a sentence with the ending on the token itself would fit some labels and not
    /// others. The key letter Z is typed out here, as in the other languages, so a new shortcut
    /// means editing each text by hand.
    /// </summary>
    public string turcCatch { get; } = Rules("""
        {mode_catchphrase}: Takımdaki oyuncular, takım arkadaşlarından birinin anlattığı kelimeyi tahmin etmeye çalışır; kelimeyi bildikleri anda bilgisayar diğer takıma geçer. Anlatıcı el kol hareketleri ve sesler de kullanabilir. Gizli bir saat işler: süre bittiğinde bilgisayar hangi takımdaysa o takım kaybeder.

        Kurallar:

        1. En az ikişer kişilik iki takım kurun. Ekranda her takımın kendi puan düğmesi vardır; kelimenin altındaki “{new_card}” düğmesi ise iki takımın ortak düğmesidir.

        2. İlk takım bir anlatıcı seçer. Takım kelimeyi bilince kendi puan düğmesine basar ve bilgisayarı diğer takıma verir. Bilinen kelime, biri “{new_card}” düğmesine basana kadar ekranda kalır: diğer takım yeni kelimesini bu düğmeyle alır ve aynı şekilde devam eder. Çok zor bir kelime aynı düğmeyle istenen anda ücretsiz değiştirilebilir; “{undo}” (Z tuşu) da son basışı birkaç saniye boyunca geri alır.

        3. Takımlar bu şekilde sırayla oynar. Puanlar yalnızca eğlence içindir: oyunun sonucunu belirlemez.

        4. Saat gizlidir ve her zaman aynı süre (bir dakikadan biraz az) işler; işlediği sürece bir ses duyulur. Süre bittiğinde kelime hangi takımdaysa, yani o anda tahmin eden takım kaybeder.
        """);

    /// <summary>
    /// This text names the sound as a tic-tac, where the English, for one, only speaks of a sound.
    /// The Russian, Dutch, Czech, Hungarian and Croatian texts also say ticking, so those six
    /// depend on what the clip is and not just on there being one. Start plays it when the clock is
    /// hidden, and OnResult and OnLeave stop it.
    /// </summary>
    public string catalaCatch { get; } = Rules("""
        {mode_catchphrase}: Els jugadors d’un equip han d’endevinar la paraula que descriu un company; tan bon punt l’encerten, l’ordinador passa a l’altre equip. Qui descriu també pot fer servir gestos i sons. Hi ha un rellotge amagat en marxa: perd l’equip que tingui l’ordinador quan s’acabi el temps.

        Regles:

        1. Feu dos equips d’almenys dos jugadors. Cada equip té a la pantalla el seu propi botó de punt; el botó «{new_card}», sota la paraula, és comú als dos equips.

        2. El primer equip tria qui descriu. Quan l’equip endevina la paraula, prem el seu botó de punt i passa l’ordinador a l’altre equip. La paraula encertada es queda a la pantalla fins que algú prem «{new_card}»: amb aquest botó l’altre equip treu la seva paraula nova i continua igual. Una paraula massa difícil es pot canviar amb el mateix botó en qualsevol moment, sense cap cost, i «{undo}» (tecla Z) desfà l’última acció durant uns segons.

        3. Així es van alternant els torns. Els punts són només per divertir-se: no decideixen la partida.

        4. El rellotge està amagat i sempre dura el mateix (una mica menys d’un minut), i mentre corre se sent un tic-tac. Quan s’acaba el temps, perd l’equip que té la paraula, el que està endevinant en aquell moment.
        """);

    /// <summary>
    /// The Hungarian article depends on the first sound of the next word: az before a vowel, a
    /// before a consonant. Here az stands directly before {new_card} and a directly before {undo},
    /// so each is tied to how its label begins. If a Hungarian label is reworded to start with the
    /// other kind of sound, the article in front of its token has to change with it.
    /// </summary>
    public string hongaresCatch { get; } = Rules("""
        {mode_catchphrase}: Egy csapat játékosai azt a szót próbálják kitalálni, amelyet egy csapattársuk körülír; amint kitalálják, a gép a másik csapathoz kerül. A mesélő mutogathat és hangokat is adhat. Egy rejtett óra jár: az a csapat veszít, amelyiknél a gép van, amikor lejár az idő.

        Szabályok:

        1. Alkossatok két, legalább kétfős csapatot. A képernyőn minden csapatnak saját pontgombja van; a szó alatti „{new_card}” gomb a két csapat közös gombja.

        2. Az első csapat kiválaszt egy mesélőt. Amikor a csapat kitalálja a szót, megnyomja a saját pontgombját, és átadja a gépet a másik csapatnak. A kitalált szó a képernyőn marad, amíg valaki meg nem nyomja az „{new_card}” gombot: ezzel a gombbal kéri a másik csapat az új szavát, és ugyanígy folytatja. A túl nehéz szót ugyanezzel a gombbal bármikor, ingyen le lehet cserélni, a „{undo}” gomb (Z billentyű) pedig néhány másodpercig visszavonja az utolsó gombnyomást.

        3. A csapatok így váltják egymást. A pontok csak a móka kedvéért számítanak: nem döntik el a játékot.

        4. Az óra rejtve van, és mindig ugyanannyi ideig jár (valamivel kevesebb mint egy percig), közben ketyegés hallatszik. Amikor lejár az idő, az a csapat veszít, amelyiknél a szó van, vagyis amelyik éppen tippel.
        """);

    /// <summary>
    /// Russian declines nouns, so кнопка carries the case in «кнопка» and «кнопкой», and the quoted
    /// label stays in its basic form. After нажмёт the label stands alone in its quotation marks,
    /// again undeclined. Keep that pattern when rewording: a label is one fixed string and cannot
    /// follow the grammar of each sentence around it.
    /// </summary>
    public string rusCatch { get; } = Rules("""
        {mode_catchphrase}: Игроки команды угадывают слово, которое объясняет их товарищ; как только они его угадали, компьютер переходит к другой команде. Объясняющий может помогать себе жестами и звуками. Идут скрытые часы: проигрывает команда, у которой компьютер, когда выходит время.

        Правила:

        1. Разделитесь на две команды, в каждой не меньше двух игроков. У каждой команды на экране своя кнопка очка; кнопка «{new_card}» под словом общая для обеих команд.

        2. Первая команда выбирает объясняющего. Когда команда угадала слово, она нажимает свою кнопку очка и передаёт компьютер другой команде. Угаданное слово остаётся на экране, пока кто-нибудь не нажмёт «{new_card}»: этой кнопкой другая команда берёт себе новое слово и продолжает так же. Слишком трудное слово можно в любой момент бесплатно заменить той же кнопкой, а кнопкой «{undo}» (клавиша Z) в течение нескольких секунд можно отменить последнее нажатие.

        3. Так команды ходят по очереди. Очки считаются только для интереса: исход игры они не решают.

        4. Часы скрыты и всегда идут одно и то же время (чуть меньше минуты), и пока они идут, слышно тиканье. Когда время выходит, проигрывает команда, у которой сейчас слово, то есть та, что угадывает в этот момент.
        """);

    /// <summary>
    /// The first team opens because Start sets the holder to 1 in a new game and announces team 1.
    /// Which player describes is left to the people at the table: the round keeps a team number as
    /// holder and no player, so the verteller exists in the text alone. A resumed game takes its
    /// holder from the saved one and may go on with team 2.
    /// </summary>
    public string holandesCatch { get; } = Rules("""
        {mode_catchphrase}: De spelers van een team raden het woord dat een teamgenoot omschrijft; zodra ze het hebben, gaat de computer naar het andere team. De verteller mag ook gebaren en geluiden gebruiken. Er loopt een verborgen klok: het team dat de computer heeft als de tijd om is, verliest.

        Regels:

        1. Vorm twee teams van minstens twee spelers. Elk team heeft op het scherm een eigen puntknop; de knop “{new_card}” onder het woord is van beide teams samen.

        2. Het eerste team kiest een verteller. Raadt het team het woord, dan drukt het op zijn puntknop en geeft het de computer door aan het andere team. Het geraden woord blijft staan tot iemand op “{new_card}” drukt: daarmee haalt het andere team zijn nieuwe woord en gaat het op dezelfde manier verder. Een te moeilijk woord kan met dezelfde knop op elk moment gratis worden gewisseld, en “{undo}” (toets Z) maakt een paar seconden lang de laatste druk op een knop ongedaan.

        3. Zo gaan de beurten heen en weer. De punten zijn alleen voor de lol: ze beslissen het spel niet.

        4. De klok is verborgen en loopt altijd even lang (net geen minuut), en zolang hij loopt, klinkt er getik. Als de tijd om is, verliest het team dat het woord heeft, het team dat op dat moment raadt.
        """);

    /// <summary>
    /// Czech opens a quotation with „ and closes it with “, as the German and Croatian texts do,
    /// while Polish and Hungarian close with ”. The Czech closing mark is the very character that
    /// opens a quotation in the English text, so replacing quotation marks across all languages at
    /// once would turn some of them round.
    /// </summary>
    public string txecCatch { get; } = Rules("""
        {mode_catchphrase}: Hráči týmu hádají slovo, které popisuje jejich spoluhráč; jakmile ho uhodnou, počítač přejde k druhému týmu. Popisující smí používat i gesta a zvuky. Běží skryté hodiny: prohrává tým, který má počítač, když vyprší čas.

        Pravidla:

        1. Rozdělte se na dva týmy, každý aspoň se dvěma hráči. Každý tým má na obrazovce vlastní tlačítko bodu; tlačítko „{new_card}“ pod slovem je společné pro oba týmy.

        2. První tým vybere popisujícího. Když tým slovo uhodne, stiskne své tlačítko bodu a předá počítač druhému týmu. Uhodnuté slovo zůstane na obrazovce, dokud někdo nestiskne „{new_card}“: tím tlačítkem si druhý tým vezme nové slovo a pokračuje stejně. Příliš těžké slovo lze stejným tlačítkem kdykoli zdarma vyměnit a „{undo}“ (klávesa Z) po několik sekund zruší poslední stisk.

        3. Tak se týmy střídají. Body jsou jen pro zábavu: o hře nerozhodují.

        4. Hodiny jsou skryté a běží vždy stejně dlouho (necelou minutu); dokud běží, je slyšet tikání. Když čas vyprší, prohrává tým, který má slovo, tedy ten, který právě hádá.
        """);

    /// <summary>
    /// In this text tim is two different words: the noun for team, and the instrumental “with that”
    /// in “tim gumbom drugi tim uzima”, where both stand in one clause. Replacing the word for team
    /// throughout, with ekipa for instance, would therefore break the sentence about the new-card
    /// button. Change the noun case by case, along with the adjectives and verbs that agree with
    /// it.
    /// </summary>
    public string croataCatch { get; } = Rules("""
        {mode_catchphrase}: Igrači tima pogađaju riječ koju opisuje suigrač; čim je pogode, računalo prelazi drugom timu. Onaj tko opisuje smije se služiti i gestama i zvukovima. Teče skriveni sat: gubi tim koji drži računalo kad istekne vrijeme.

        Pravila:

        1. Podijelite se u dva tima s barem dva igrača. Svaki tim ima na zaslonu svoj gumb za bod; gumb „{new_card}“ ispod riječi zajednički je za oba tima.

        2. Prvi tim bira onoga tko opisuje. Kad tim pogodi riječ, pritisne svoj gumb za bod i dodaje računalo drugom timu. Pogođena riječ ostaje na zaslonu dok netko ne pritisne „{new_card}“: tim gumbom drugi tim uzima svoju novu riječ i nastavlja na isti način. Preteška riječ može se istim gumbom zamijeniti u bilo kojem trenutku, besplatno, a „{undo}“ (tipka Z) nekoliko sekundi poništava zadnji pritisak.

        3. Tako se timovi izmjenjuju. Bodovi su samo za zabavu: ne odlučuju igru.

        4. Sat je skriven i uvijek traje jednako dugo (nešto manje od minute), a dok teče, čuje se otkucavanje. Kad istekne vrijeme, gubi tim koji ima riječ, odnosno onaj koji u tom trenutku pogađa.
        """);
}
