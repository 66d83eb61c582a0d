# The deep survey's tier 1 in field_001_100, begun at wave 26: to wave 40, then the checkpoint.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator MISSIONTITLE 0 0
wait 1.5s
indicator PLAYERGAUGE_OPEN 0 0
extra_open 5 "" ""
caption 999 "Harbour basin. Back where it started, and it remembers you."
wait 2s
set_chara_control on
wait 1.5s
wait_caption_voice
# Wave 26: 1 enemy004d, 1 enemy006a, 0 enemy001c, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004d" "enemy006a" "enemy001c" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 27: 1 enemy006a, 1 enemy001c, 0 enemy003c, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006a" "enemy001c" "enemy003c" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 28: 1 enemy001c, 1 enemy003c, 1 enemy002c, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001c" "enemy003c" "enemy002c" 1 1 1 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 29: 1 enemy003c, 1 enemy002c, 0 enemy001d, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003c" "enemy002c" "enemy001d" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 30: 1 enemy002c, 1 enemy001d, 0 enemy005a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002c" "enemy001d" "enemy005a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 31: 1 enemy001d, 1 enemy005a, 0 enemy002d, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001d" "enemy005a" "enemy002d" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 32: 1 enemy005a, 1 enemy002d, 1 enemy004d, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005a" "enemy002d" "enemy004d" 1 1 1 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 33: 1 enemy002d, 1 enemy004d, 0 enemy006a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002d" "enemy004d" "enemy006a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 34: 1 enemy004d, 1 enemy006a, 0 enemy001c, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy004d" "enemy006a" "enemy001c" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 35: 1 enemy006a, 1 enemy001c, 0 enemy003c, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy006a" "enemy001c" "enemy003c" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 36: 1 enemy001c, 1 enemy003c, 1 enemy002c, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001c" "enemy003c" "enemy002c" 1 1 1 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 37: 1 enemy003c, 1 enemy002c, 0 enemy001d, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy003c" "enemy002c" "enemy001d" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 38: 1 enemy002c, 1 enemy001d, 0 enemy005a, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy002c" "enemy001d" "enemy005a" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 39: 1 enemy001d, 1 enemy005a, 0 enemy002d, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy001d" "enemy005a" "enemy002d" 1 1 0 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Wave 40: 1 enemy005a, 1 enemy002d, 1 enemy004d, at most 2 at once.
indicator ENEMYCONTACT 1 0
wait 1s
enemy_random "enemy005a" "enemy002d" "enemy004d" 1 1 1 2
chara_num_wait 0
indicator COMBATEVAL 0 0
wait 1.5s
# Every twenty waves the survey stops and asks whether the Warden carries on.
set_chara_control off
check_end_content
field_change "field_004_100"
